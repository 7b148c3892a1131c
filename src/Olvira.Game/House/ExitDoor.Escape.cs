using System.Collections;
using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Items;

namespace Olvira.Game.House;

// The escape: the house key on a door whose locks are all open stops everything, dims the screen and loads the ending.
public sealed partial class ExitDoor
{
    public const float EscapeHalfAlpha = 0.5f;
    public const float EndingDelay = 5f;

    public float FadeBlackSpeed = 0.5f;
    public ScreenGraphic BlackScreen = null!;
    public GameObject? BlackScreenTexture;
    /// <summary>The front door itself, which swings open.</summary>
    public GameObject? FrontDoor;
    public GameObject? Enemy, Enemy1;
    public GameObject? Player;
    /// <summary>"Main Camera", carrying the look.</summary>
    public GameObject? PlayerStop;
    public GameObject? Swipe, Joystick, CrouchButton, TrapButton, TrapBar;
    public GameObject? FootstepScriptHolder;
    public Image? RemoveBar;
    /// <summary>Carries the door opener.</summary>
    public GameObject? DoorOpenerHolder;
    /// <summary>Carries the hand.</summary>
    public GameObject? SeeHolder;
    public GameObject? SoundHolder;

    /// <summary>True from the moment the escape has begun; nothing stops it.</summary>
    public bool Escaping { get; private set; }

    /// <summary>The house key was used on the door: escape, or show that locks remain. Every press tries again.</summary>
    public IEnumerator OpenExitDoor()
    {
        var settings = GameSettings.Of(World);
        if (Escaping) yield break;
        if (!ExitLockRule.Opens(settings.Difficulty, settings.ExtraLocks, this))
        {
            if ((uint)settings.Difficulty <= (uint)Difficulty.Extreme) RefuseWithHint();
            yield break;
        }
        Escaping = true;
        StopEverything();
        BlackScreenTexture?.SetActive(true);
        SoundHolder?.GetComponent<PlayerSoundEffects>()?.OpenExitDoor();
        FrontDoor?.GetComponent<Engine.Animation.Animation>()?.Play(ClipNames.InnerDoorOpen);
        yield return ScreenFade.Fade(BlackScreen, 0f, EscapeHalfAlpha, () => FadeBlackSpeed);
        ScreenFade.SetAlpha(BlackScreen, EscapeHalfAlpha);
        yield return new WaitForSeconds(EndingDelay);
        World.Scenes.LoadScene(SceneNames.EndScene);
    }

    private void RefuseWithHint()
    {
        if (SeeHolder?.GetComponent<InteractionHand>() is not { } hand) return;
        hand.Texts.Show(HintNames.CantOpenDoorYet);
        hand.TextTimer = 0f;
        hand.TextTimerOnOff = true;
    }

    private void StopEverything()
    {
        Disable(Enemy);
        Disable(Enemy1);
        PlayerHandles.Freeze(Player, FootstepScriptHolder);
        if (PlayerHandles.FindLook(PlayerStop) is { } look) look.Enabled = false;
        foreach (var control in new[] { Swipe, Joystick, CrouchButton, TrapButton, TrapBar }) control?.SetActive(false);
        if (RemoveBar != null) RemoveBar.FillAmount = 0f;
        PlayerHandles.SetTaken(DoorOpenerHolder, SeeHolder, taken: true);
    }

    private static void Disable(GameObject? enemy)
    {
        if (enemy?.GetComponent<EnemyBehaviour>() is { } ai) ai.Enabled = false;
    }
}
