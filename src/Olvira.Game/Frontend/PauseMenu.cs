using Olvira.Engine;
using Olvira.Game.Audio;

namespace Olvira.Game.Frontend;

/// <summary>
/// The in-game options: opening them stops game time (the enemies, the day's timers and every sequence), hides
/// the player's controls and so frees the mouse; closing them brings back exactly the controls that were up, starts
/// time again (the look takes the mouse back) and stores the look sensitivity. Losing the window's focus, or the pad
/// being unplugged, while the player has control opens them.
/// </summary>
public sealed class PauseMenu : Component
{
    public GameObject? OptionMenu;
    public GameObject? OptionButton;
    public GameObject? Joystick;
    public GameObject? CrouchButton;
    public GameObject? BedButtons;
    public AmbienceLoop? SoundHolder;

    private readonly List<GameObject> hidden = new();

    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        World.Input.FocusChanged += OnFocusChanged;
        World.Input.GamepadConnectionChanged += OnFocusChanged;
    }

    protected override void OnDestroy()
    {
        World.Input.FocusChanged -= OnFocusChanged;
        World.Input.GamepadConnectionChanged -= OnFocusChanged;
    }

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        World.Time.TimeScale = 0f;
        OptionMenu?.SetActive(true);
        hidden.Clear();
        foreach (var control in new[] { OptionButton, Joystick, CrouchButton, BedButtons })
        {
            if (control is not { ActiveSelf: true }) continue;
            control.SetActive(false);
            hidden.Add(control);
        }
        SoundHolder?.ButtonClick();
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        World.Time.TimeScale = 1f;
        OptionMenu?.SetActive(false);
        foreach (var control in hidden) control.SetActive(true);
        hidden.Clear();
        SensitivityStore.Store(World);
        SoundHolder?.ButtonClick();
    }

    // Only while the player has control: the options button is up then.
    private void OnFocusChanged(bool stillThere)
    {
        if (!stillThere && OptionButton is { ActiveInHierarchy: true } && !IsDestroyed) Open();
    }
}
