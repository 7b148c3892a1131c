using System.Collections;
using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>
/// Character buttons that unlock a number of days after the game was first opened, by the device's wall clock,
/// and the choice of a character: its mark shows, every other mark hides, the choice is stored and the confirm
/// control appears. It lives on an object that is on from the menu's start, so the first opening is noted then
/// and the labels count on while the characters screen is shut.
/// </summary>
public sealed class DailyUnlock : Component
{
    public const string FirstOpenKey = PrefKeys.FirstOpenTime;

    public List<UnlockButton> UnlockButtons = new();
    /// <summary>Every character button with its selection mark (child 1), in skin order.</summary>
    public List<Button> CharacterButtons = new();
    public GameObject? Confirm;

    private Routine?[] updateRoutines = Array.Empty<Routine?>();

    protected override void Start()
    {
        var prefs = World.Preferences;
        if (!prefs.HasKey(FirstOpenKey))
        {
            prefs.SetString(FirstOpenKey, World.Device.LocalNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
            prefs.Save();
        }
        ShowMark(GameSettings.Of(World).ChosenCharacter);
        var elapsed = Elapsed(prefs.GetString(FirstOpenKey));
        if (updateRoutines.Length != UnlockButtons.Count) updateRoutines = new Routine?[UnlockButtons.Count];
        for (int i = 0; i < UnlockButtons.Count; i++)
        {
            var data = UnlockButtons[i];
            if (elapsed.TotalSeconds >= data.TimeThresholdSeconds)
            {
                data.Button.Interactable = true;
                continue;
            }
            data.Button.Interactable = false;
            if (updateRoutines[i] is { } running) StopCoroutine(running);
            World.Log.Info($"Starting coroutine for button {i}");
            updateRoutines[i] = StartCoroutine(CountDown(i, TimeSpan.FromSeconds(data.TimeThresholdSeconds) - elapsed));
        }
    }

    // A stored time that cannot be read counts as now: the wait starts over rather than the buttons opening.
    private TimeSpan Elapsed(string stored) =>
        long.TryParse(stored, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long ticks)
            ? World.Device.LocalNow - new DateTime(ticks) : TimeSpan.Zero;

    private IEnumerator CountDown(int index, TimeSpan remaining)
    {
        World.Log.Info($"Starting coroutine for button {index}");
        var data = UnlockButtons[index];
        var second = TimeSpan.FromSeconds(1);
        while (remaining > TimeSpan.Zero)
        {
            data.RemainingTimeText.Text = CountdownText.Clock(remaining);
            remaining -= second;
            yield return new WaitForSeconds(1f);
        }
        data.Button.Interactable = true;
        data.RemainingTimeText.Text = "";
        data.Button.Transform.GetChild(0).GameObject.SetActive(false);
    }

    // The screen opens with the stored choice marked.
    private void ShowMark(int chosen)
    {
        for (int b = 0; b < CharacterButtons.Count; b++) CharacterButtons[b].Transform.GetChild(1).GameObject.SetActive(b == chosen);
    }

    /// <summary>Called by character button <paramref name="i"/>.</summary>
    public void ChooseCharacter(int i)
    {
        var settings = GameSettings.Of(World);
        settings.ChosenCharacter = PrefValues.NoCharacterChosen;
        for (int b = 0; b < CharacterButtons.Count; b++)
        {
            var mark = CharacterButtons[b].Transform.GetChild(1).GameObject;
            if (b != i) { mark.SetActive(false); continue; }
            mark.Name = "selected";
            mark.SetActive(true);
            settings.ChosenCharacter = i;
            Confirm?.SetActive(true);
        }
    }
}
