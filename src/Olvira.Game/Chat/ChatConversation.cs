using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.UI;

namespace Olvira.Game.Chat;

/// <summary>
/// The chat: a prepared message of the player's appears as a bubble, her typing bubble follows, and 1.6 seconds
/// later her answer arrives with a chime. Bubbles stack in the conversation, the newest at the bottom in view.
/// </summary>
public sealed class ChatConversation : Component
{
    public const float AnswerDelay = 1.6f;
    public const string Typing = "...";

    public List<string> UserMessages = new();
    public List<string> BotMessages = new();
    public ScreenRect? ChatContent;
    public AudioSource? VoiceSource;
    public AudioClip? IncomingMessageClip;
    /// <summary>The header's status line: "typing..." while she writes.</summary>
    public TextLabel? Status;

    private int typing;

    public void SendMessage(int index)
    {
        if ((uint)index >= (uint)UserMessages.Count || ChatContent == null) return;
        ChatBubbles.User(ChatContent, UserMessages[index]);
        LayOut();
        StartCoroutine(Answer(index));
    }

    private IEnumerator Answer(int index)
    {
        var bubble = ChatBubbles.Writing(ChatContent!, Typing);
        LayOut();
        SetTyping(+1);
        yield return new WaitForSeconds(AnswerDelay);
        SetTyping(-1);
        World.Destroy(bubble);
        bubble.Transform.SetParent(null);
        if ((uint)index < (uint)BotMessages.Count) ChatBubbles.Bot(ChatContent!, BotMessages[index]);
        LayOut();
        if (VoiceSource != null && IncomingMessageClip != null)
        {
            VoiceSource.Loop = false;
            VoiceSource.PlayOneShot(IncomingMessageClip);
        }
    }

    private void SetTyping(int change)
    {
        typing += change;
        if (Status != null) Status.Text = typing > 0 ? "typing..." : ChatScreen.Online;
    }

    /// <summary>Stacks the bubbles from the top of the conversation, which grows to hold them all and stays pinned
    /// at the bottom of its view.</summary>
    public void LayOut()
    {
        if (ChatContent == null) return;
        float height = 0f;
        for (int i = 0; i < ChatContent.Transform.ChildCount; i++)
        {
            var child = ChatContent.Transform.GetChild(i).GameObject.GetComponent<ScreenRect>();
            if (child == null) continue;
            child.Offset = child.Offset with { Y = height };
            height += child.Size.Y;
        }
        ChatContent.Size = ChatContent.Size with { Y = height };
    }
}
