using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Engine.UI;
using Olvira.Game.Audio;

namespace Olvira.Game.Frontend;

/// <summary>Builds the character screen: a portrait button per look, locked under a dark veil with its time
/// left until it opens, a red bar under the chosen one, and a confirm button once one is chosen. The looks that
/// open with time played and those that open day by day count in two ways, so each kind stands under a heading
/// that says what its clock counts.</summary>
public static class CharacterScreen
{
    public const string CountdownObject = "CountdownButton";
    public const string PlayWaitHeading = "PlayWaitHeading", DailyWaitHeading = "DailyWaitHeading";
    private const string DailyUnlockObject = "DailyButtonActivation";
    private static readonly Vector2 CardSize = new(190, 270);
    private const float CardGap = 30f;

    public static GameObject Build(World world, GameObject menuButtons, MenuClickSound sounds)
    {
        var root = MenuKit.Canvas(world, MenuBuilder.CharacterMenu, 20);
        MenuKit.Dim(root.Transform);
        var panel = MenuKit.Panel(root.Transform, "CharacterPanel", ScreenAnchor.Center, Vector2.Zero, new Vector2(1180, 600), MenuKit.PanelFill).Transform;
        MenuKit.Label(panel, "Title", "Choose her look", ScreenAnchor.Top, new Vector2(0, 18), new Vector2(600, 60), 46f, MenuKit.Ink).Style = TextStyle.Outline;
        MenuKit.Rule(panel, "TitleRule", ScreenAnchor.Top, new Vector2(0, 80), 520f);
        MenuKit.Label(panel, "Hint", "New looks open as you play, and day by day.", ScreenAnchor.Top, new Vector2(0, 92), new Vector2(800, 36), 22f, MenuKit.DimInk);

        // Not on the screen itself, which starts shut: the wait counts from the menu's first start.
        var daily = world.CreateObject(DailyUnlockObject).AddComponent<DailyUnlock>();
        var countdownHost = world.CreateObject(CountdownObject);
        var countdown = countdownHost.AddComponent<SkinCountdown>();
        var looks = CharacterLook.All;
        float CardX(int i) => (i - (looks.Count - 1) / 2f) * (CardSize.X + CardGap);
        WaitHeading(panel, PlayWaitHeading, "AS YOU PLAY", Enumerable.Range(0, looks.Count).Where(i => looks[i].CountsPlayTime).Select(CardX));
        WaitHeading(panel, DailyWaitHeading, "DAY BY DAY", Enumerable.Range(0, looks.Count).Where(i => looks[i].DaysAfterFirstOpen > 0f).Select(CardX));
        for (int i = 0; i < looks.Count; i++)
        {
            int index = i;
            var card = Card(panel, looks[i], new Vector2(CardX(i), 10), () =>
            {
                sounds.ButtonClick();
                daily.ChooseCharacter(index);
                SkinCountdown.Instance(world)?.ChooseCharacter(index);
            });
            daily.CharacterButtons.Add(card);
            var label = card.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<TextLabel>()!;
            if (looks[i].CountsPlayTime)
            {
                countdown.Buttons.Add(card);
                countdown.ButtonId.Add(i);
                var wait = TimeSpan.FromSeconds(looks[i].PlaySeconds);
                countdown.TotalDays.Add(wait.Days);
                countdown.TotalHours.Add(wait.Hours);
                countdown.TotalMinutes.Add(wait.Minutes);
                countdown.TotalSeconds.Add(wait.Seconds);
                countdown.TotalCharacters++;
            }
            else
            {
                if (looks[i].DaysAfterFirstOpen == 0f) card.Transform.GetChild(0).GameObject.SetActive(false);
                daily.UnlockButtons.Add(new UnlockButton { Button = card, RemainingTimeText = label, TimeThresholdSeconds = looks[i].DaysAfterFirstOpen * 86400f });
            }
        }
        var back = root.AddComponent<PanelSwitch>();
        (back.Sounds, back.Show, back.Hide) = (sounds, new() { menuButtons }, new() { root });
        var confirm = MenuKit.Button(panel, "ConfirmButton", "Use this look", ScreenAnchor.Bottom, new Vector2(150, -24), new Vector2(260, 52), back.Switch);
        confirm.GameObject.SetActive(false);
        daily.Confirm = confirm.GameObject;
        var backButton = MenuKit.Button(panel, "BackButton", "Back  (Esc)", ScreenAnchor.Bottom, new Vector2(-150, -24), new Vector2(260, 52), back.Switch);
        backButton.GetComponent<Image>()!.KeyBinding = Key.Escape;
        root.SetActive(false);
        return root;
    }

    /// <summary>A heading over the cards at <paramref name="cardsX"/> (centres, from the panel's middle), with a red
    /// rule as wide as they are.</summary>
    private static void WaitHeading(Transform panel, string name, string text, IEnumerable<float> cardsX)
    {
        var xs = cardsX.ToList();
        if (xs.Count == 0) return;
        float width = xs.Max() - xs.Min() + CardSize.X;
        float centre = (xs.Min() + xs.Max()) / 2f;
        MenuKit.Label(panel, name, text, ScreenAnchor.Top, new Vector2(centre, 134), new Vector2(width, 30), 22f, MenuKit.Blood);
        MenuKit.Rule(panel, name + " rule", ScreenAnchor.Top, new Vector2(centre, 166), width);
    }

    /// <summary>A look's button, her portrait in the look's colours: child 0 is the lock veil with the time label,
    /// child 1 the selection mark under the card.</summary>
    private static Button Card(Transform panel, CharacterLook look, Vector2 offset, Action onClick)
    {
        var face = MenuKit.Panel(panel, look.Name, ScreenAnchor.Center, offset, CardSize, look.Tint);
        face.Texture = MenuArt.Face;
        var button = face.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        // Must be created before the mark to be child 0, and its time label before "LOCKED" for
        // the same reason.
        var veil = MenuKit.Panel(face.Transform, "Lock", ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Engine.Rendering.Color(0, 0, 0, 0.72f));
        // The veil only darkens the card; clicks are governed by the button's Interactable.
        veil.RaycastTarget = false;
        var time = MenuKit.Label(veil.Transform, "Countdown", "", ScreenAnchor.Center, new Vector2(0, 10), new Vector2(180, 40), 24f, MenuKit.Ink);
        time.RaycastTarget = false;
        MenuKit.Label(veil.Transform, "Locked", "LOCKED", ScreenAnchor.Center, new Vector2(0, -30), new Vector2(180, 40), 26f, MenuKit.Blood);
        // Look it up by position, not by name: choosing the card renames it to "selected".
        var mark = MenuKit.Panel(face.Transform, "notSelected", ScreenAnchor.Bottom, new Vector2(0, 10), new Vector2(CardSize.X, 6), MenuKit.Blood);
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        var name = MenuKit.Label(face.Transform, "Name", look.Name, ScreenAnchor.Bottom, new Vector2(0, 40), new Vector2(180, 34), 26f, MenuKit.Ink);
        name.Style = TextStyle.Outline;
        return button;
    }
}
