using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Navigation;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.House;

/// <summary>The sauna trap's lever and bar, worked with the open button: the heat goes on and off, and the bar
/// drops across the sauna door (only while the door is shut) or is lifted again.</summary>
public sealed partial class DoorOpener
{
    public const float BarSeconds = 1f;

    public GameObject? SaunaLever;
    public GameObject? SaunaSteam;
    public GameObject? SaunaBar;
    public GameObject? SaunaDoor;
    /// <summary>The sauna door's obstacle, which holds an enemy in while the bar is down.</summary>
    public NavMeshObstacle? SaunaDoorCarving;
    /// <summary>A noise that calls an enemy shut in the sauna to its door.</summary>
    public GameObject? SaunaNoise;
    public AudioClip? SwitchSound;
    public AudioClip? BarDownSound;

    /// <summary>True when the tag was one of the sauna's, whether or not a press was used.</summary>
    private bool UseSauna(GameObject target, string tag)
    {
        switch (tag)
        {
            case Tags.SaunaLeverOff:
            case Tags.SaunaLeverOn:
                if (Offer()) Heat(target, on: tag == Tags.SaunaLeverOff);
                return true;
            case Tags.SaunaBarUp:
                if (SaunaDoor?.Tag != Tags.InnerDoorClosed) { Show(OpenDoorButton, false); return true; }
                if (Offer()) StartCoroutine(Bar(target, down: true));
                return true;
            case Tags.SaunaBarDown:
                if (Offer()) StartCoroutine(Bar(target, down: false));
                return true;
        }
        return false;
    }

    private void Heat(GameObject lever, bool on)
    {
        PlayOn(SaunaLever, on ? ClipNames.SaunaLeverOn : ClipNames.SaunaLeverOff);
        Sound(SwitchSound);
        lever.Tag = on ? Tags.SaunaLeverOn : Tags.SaunaLeverOff;
        SaunaSteam?.SetActive(on);
        foreach (var enemy in EnemyRoster.All(World))
        {
            enemy.Sauna.SwitchOn = on;
            if (!on) enemy.Sauna.DoorTimeLeft = EnemySaunaTrap.DoorSeconds;
        }
    }

    private IEnumerator Bar(GameObject bar, bool down)
    {
        PlayOn(SaunaBar, down ? ClipNames.SaunaBarDown : ClipNames.SaunaBarUp);
        if (down) Sound(BarDownSound);
        bar.Tag = Tags.Untagged;
        bool enemyInside = false;
        foreach (var enemy in EnemyRoster.All(World))
        {
            enemy.Sauna.BarDown = down;
            enemyInside |= enemy.Sauna.InSauna;
        }
        if (down)
        {
            if (SaunaDoor != null) SaunaDoor.Tag = Tags.SaunaDoorLocked;
            if (enemyInside)
            {
                if (SaunaDoorCarving != null) SaunaDoorCarving.Carving = true;
                SaunaNoise?.SetActive(true);
            }
        }
        else if (SaunaDoorCarving != null) SaunaDoorCarving.Carving = false;
        yield return new WaitForSeconds(BarSeconds);
        bar.Tag = down ? Tags.SaunaBarDown : Tags.SaunaBarUp;
        if (down) SaunaNoise?.SetActive(false);
        else if (SaunaDoor != null) SaunaDoor.Tag = Tags.InnerDoorClosed;
    }
}
