using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Enemy;

namespace Olvira.Game.Player;

/// <summary>
/// The hide button of one hiding place (a bed, a coffin, the car), shown while the player stands next to it.
/// A tap (or H) swaps the walking player for the view from inside, hides the action buttons and tells every
/// enemy where he is; the next tap brings him out, facing the way he looked out. The pick-up, open and aiming
/// controls stay hidden until something shows them again.
/// </summary>
public sealed class HideButton : Component, IUpdate
{
    /// <summary>The player is in this hiding place.</summary>
    public bool PlayerHiding;
    public HidingPlace? Place;
    /// <summary>The walking player, switched off while hidden.</summary>
    public GameObject? Player;
    public GameObject? Joystick;
    public GameObject? CrouchButtons;
    public GameObject? DropButtons;
    public GameObject? ShootButtons;
    public GameObject? PickUpButton;
    public GameObject? OpenDoorButton;
    public GameObject? CentreRing;
    /// <summary>Carries the player's sound effects.</summary>
    public GameObject? SoundHolder;
    public Texture? HideFace;
    public Texture? UnhideFace;

    private ScreenPicture? picture;

    public void Update()
    {
        picture ??= GetComponent<ScreenPicture>();
        if (picture == null || Place == null) return;
        var touches = World.Input.Touches;
        for (int i = 0; i < touches.Length; i++)
        {
            if (touches[i].Phase != TouchPhase.Ended || !picture.HitTest(touches[i])) continue;
            if (PlayerHiding) ComeOut(Place);
            else Hide(Place);
        }
        picture.Texture = PlayerHiding ? UnhideFace : HideFace;
    }

    private void Hide(HidingPlace place)
    {
        Player?.SetActive(false);
        PlayerHiding = true;
        place.Head?.SetActive(true);
        LookOut(place);
        place.Camera?.GetComponent<HidingLook>()?.Recentre();
        if (place.Camera?.GetComponent<HidingViewTurn>() is { } turn) turn.LookAtEnemy = false;
        if (place.Lid != null) place.Lid.LocalEulerAngles = Vector3.Zero;
        foreach (var enemy in EnemyRoster.All(World))
        {
            enemy.Perception.OccupiedHidingPlace = place;
            enemy.Perception.PlayerNear = false;
        }
        foreach (var control in new[] { Joystick, CrouchButtons, ShootButtons, DropButtons, PickUpButton, OpenDoorButton, CentreRing })
            control?.SetActive(false);
        var sounds = Sounds;
        switch (place.Kind)
        {
            case HidingKind.Bed: sounds?.UnderBed(); break;
            case HidingKind.Coffin: sounds?.CoffinIn(); break;
            default: sounds?.CarIn(); break;
        }
    }

    private void ComeOut(HidingPlace place)
    {
        place.Head?.SetActive(false);
        if (Player != null && place.Camera != null)
        {
            // He climbs out facing the way he looked out.
            var out_ = place.Camera.Transform.Forward;
            if (MathF.Abs(out_.X) + MathF.Abs(out_.Z) > 1e-4f) Player.Transform.Rotation = EulerMath.LookRotation(new Vector3(out_.X, 0f, out_.Z), Vector3.UnitY);
        }
        if (place.Camera != null) place.Camera.Transform.LocalEulerAngles = place.ViewAngles;
        Player?.SetActive(true);
        if (place.Lid != null) place.Lid.LocalEulerAngles = place.LidOpenAngles;
        PlayerHiding = false;
        foreach (var enemy in EnemyRoster.All(World))
            if (enemy.Perception.OccupiedHidingPlace == place) enemy.Perception.OccupiedHidingPlace = null;
        foreach (var control in new[] { Joystick, CrouchButtons, DropButtons, ShootButtons }) control?.SetActive(true);
        var sounds = Sounds;
        switch (place.Kind)
        {
            case HidingKind.Bed: sounds?.FromBed(); break;
            case HidingKind.Coffin: sounds?.CoffinOut(); break;
            default: sounds?.CarOut(); break;
        }
    }

    // Under a bed or in a coffin the view looks out towards where the enemy would stand; in the car through the windscreen.
    private static void LookOut(HidingPlace place)
    {
        if (place.Camera == null) return;
        var view = place.Camera.Transform;
        if (place.Kind == HidingKind.Car || place.LookAtPoint == null)
        {
            view.LocalEulerAngles = Vector3.Zero;
            return;
        }
        var toward = place.LookAtPoint.Position - view.Position;
        view.Rotation = EulerMath.LookRotation(new Vector3(toward.X, 0f, toward.Z), Vector3.UnitY);
    }

    private PlayerSoundEffects? Sounds => SoundHolder?.GetComponent<PlayerSoundEffects>();
}
