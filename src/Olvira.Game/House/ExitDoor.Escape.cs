using System.Collections;
using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Items;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.House;

// The escape: the house key on a door whose locks are all open stops everything, dims the screen and loads the ending.
public sealed partial class ExitDoor
{
    public const float EscapeHalfAlpha = 0.5f;
    public const float EndingDelay = 5f;

    public float fadeBlackSpeed = 0.5f;
    public ScreenGraphic blackScreen = null!;
    public GameObject? blackScreenTexture;
    /// <summary>The front door itself, which swings open.</summary>
    public GameObject? door;
    public GameObject? Olvira, Olvira1;
    public GameObject? player;
    /// <summary>"Main Camera", carrying the look.</summary>
    public GameObject? playerStop;
    public GameObject? swipe, joystick, crouchButton, trapButton, trapBar;
    public GameObject? footstepScriptHolder;
    public Image? removeBar;
    /// <summary>Carries the door opener.</summary>
    public GameObject? dooropener;
    /// <summary>Carries the hand.</summary>
    public GameObject? seeHolder;
    public GameObject? soundHolder;

    /// <summary>True from the moment the escape has begun; nothing stops it.</summary>
    public bool Escaping { get; private set; }

    /// <summary>The house key was used on the door: escape, or show that locks remain. Every press tries again.</summary>
    public IEnumerator openExitdoor()
    {
        var prefs = World.Preferences;
        if (Escaping) yield break;
        if (!ExitLockRule.Opens(prefs.GetInt(PrefKeys.DiffData), prefs.GetInt(PrefKeys.TwoLocksOnOff) == 1, this))
        {
            if ((uint)prefs.GetInt(PrefKeys.DiffData) <= (uint)Difficulty.Extreme) RefuseWithHint();
            yield break;
        }
        Escaping = true;
        StopEverything();
        blackScreenTexture?.SetActive(true);
        soundHolder?.GetComponent<soundEffects>()?.openExitDoor();
        door?.GetComponent<Engine.Animation.Animation>()?.Play(HouseClips.InnerDoorOpen);
        yield return ScreenFade.Fade(blackScreen, 0f, EscapeHalfAlpha, () => fadeBlackSpeed);
        ScreenFade.SetAlpha(blackScreen, EscapeHalfAlpha);
        yield return new WaitForSeconds(EndingDelay);
        World.Scenes.LoadScene(SceneNames.EndScene);
    }

    private void RefuseWithHint()
    {
        if (seeHolder?.GetComponent<pickUp>() is not { } hand) return;
        hand.texts.Show(HintNames.CantOpenDoorYet);
        hand.textTimer = 0f;
        hand.textTimerOnOff = true;
    }

    private void StopEverything()
    {
        Disable(Olvira);
        Disable(Olvira1);
        PlayerHandles.Freeze(player, footstepScriptHolder);
        if (PlayerHandles.FindLook(playerStop) is { } look) look.Enabled = false;
        foreach (var control in new[] { swipe, joystick, crouchButton, trapButton, trapBar }) control?.SetActive(false);
        if (removeBar != null) removeBar.FillAmount = 0f;
        if (dooropener?.GetComponent<DoorOpener>() is { } opener) opener.playerTaken = true;
        if (seeHolder?.GetComponent<pickUp>() is { } hand) hand.playerTaken = true;
    }

    private static void Disable(GameObject? enemy)
    {
        if (enemy?.GetComponent<EnemyAIOlvira>() is { } ai) ai.Enabled = false;
    }
}
