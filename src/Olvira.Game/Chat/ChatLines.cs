/*
 * Pairs two arrays by index: ChatConversation answers UserMessages[i] with BotMessages[i], so both
 * must keep the same order; a message with no matching entry gets the chime but no bubble.
 */
namespace Olvira.Game.Chat;

/// <summary>The conversation's prepared messages: the player's, and her answer to each.</summary>
public static class ChatLines
{
    public static readonly string[] UserMessages =
    {
        "Who are you?",
        "Let me out of here.",
        "Where are you right now?",
        "Why me?",
    };

    public static readonly string[] BotMessages =
    {
        "You know who I am. You have been sleeping in my house.",
        "The door has many locks. I keep the keys close to me.",
        "Closer than you think. Listen to the floor.",
        "You came in. Nobody leaves my house.",
    };
}
