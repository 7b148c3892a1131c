using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Foundation;

namespace Olvira.Game.Frontend;

/// <summary>
/// Character buttons that unlock after a wait counted in time spent in the game (in every scene, paused games
/// excepted). One instance per world outlives its scene; a menu built later hands it its own buttons. The
/// time left is stored when the game closes and when the instance is destroyed on the way out of the house,
/// so that no waited time is lost.
/// </summary>
public sealed class SkinCountdown : Component, IUpdate
{
    public List<int> TotalDays = new(), TotalHours = new(), TotalMinutes = new(), TotalSeconds = new();
    public List<int> ButtonId = new();
    public List<Button> Buttons = new();
    /// <summary>Filled at start: the label on each button's lock.</summary>
    public List<TextLabel> CountdownLabels = new();
    public List<float> TotalTimeInSeconds = new();
    public List<float> CurrentTimeInSeconds = new();
    public int TotalCharacters;

    private readonly List<int> shownSecond = new();

    public static SkinCountdown? Instance(World world) => world.Shared<Holder>().Value;

    protected override void Start()
    {
        var holder = World.Shared<Holder>();
        if (holder.Value != null && holder.Value != this && !holder.Value.IsDestroyed)
        {
            holder.Value.Bind(Buttons);
            World.Destroy(GameObject);
            return;
        }
        holder.Value = this;
        World.DontDestroyOnLoad(GameObject);
        TotalTimeInSeconds.Clear();
        CurrentTimeInSeconds.Clear();
        for (int i = 0; i < TotalCharacters; i++)
        {
            float total = TotalDays[i] * 86400f + TotalHours[i] * 3600f + TotalMinutes[i] * 60f + TotalSeconds[i];
            TotalTimeInSeconds.Add(total);
            string key = PrefKeys.CountdownTimeKey(ButtonId[i]);
            CurrentTimeInSeconds.Add(World.Preferences.HasKey(key) ? World.Preferences.GetFloat(key) : total);
        }
        Bind(Buttons);
    }

    /// <summary>Takes over the character buttons of the menu now shown.</summary>
    public void Bind(List<Button> buttons)
    {
        Buttons = buttons;
        CountdownLabels = buttons.Select(b => b.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<TextLabel>()!).ToList();
        shownSecond.Clear();
        for (int i = 0; i < buttons.Count; i++)
        {
            shownSecond.Add(-1);
            buttons[i].Interactable = false;
            if (i < CurrentTimeInSeconds.Count) WriteLabel(i);
        }
    }

    public void Update()
    {
        float dt = World.Time.DeltaTime;
        for (int i = 0; i < CurrentTimeInSeconds.Count; i++) CurrentTimeInSeconds[i] -= dt;
        if (World.Scenes.ActiveSceneName != SceneNames.Menu) return;
        for (int i = 0; i < CurrentTimeInSeconds.Count && i < Buttons.Count; i++)
        {
            if (Buttons[i].IsDestroyed) continue;
            if (CurrentTimeInSeconds[i] <= 0f)
            {
                CurrentTimeInSeconds[i] = 0f;
                Buttons[i].Transform.GetChild(0).GameObject.SetActive(false);
                Buttons[i].Interactable = true;
            }
            WriteLabel(i);
        }
    }

    /// <summary>Called by character button <paramref name="i"/>.</summary>
    public void ChooseCharacter(int i)
    {
        GameSettings.Of(World).ChosenCharacter = i;
        World.Preferences.Save();
    }

    protected override void OnApplicationQuit() => StoreTimes();

    protected override void OnDestroy()
    {
        if (Instance(World) != this) return;
        StoreTimes();
        World.Shared<Holder>().Value = null;
    }

    private void StoreTimes()
    {
        for (int i = 0; i < CurrentTimeInSeconds.Count; i++)
        {
            World.Preferences.SetFloat(PrefKeys.CountdownTimeKey(ButtonId[i]), CurrentTimeInSeconds[i]);
            World.Preferences.Save();
        }
    }

    // A label changes once a second; it is only rebuilt when its whole second changes.
    private void WriteLabel(int i)
    {
        if (i >= CountdownLabels.Count || CountdownLabels[i] is not { IsDestroyed: false } label) return;
        float t = CurrentTimeInSeconds[i];
        int whole = t <= 0f ? int.MinValue : (int)MathF.Floor(t);
        if (whole == shownSecond[i]) return;
        shownSecond[i] = whole;
        label.Text = t <= 0f ? CountdownText.Ready : CountdownText.Remaining(t);
    }

    private sealed class Holder
    {
        public SkinCountdown? Value;
    }
}
