using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;

namespace Olvira.Game.Days;

/// <summary>The screen pictures of the day cycle and the endings: black and blood overlays, the day titles and
/// the messages. Built by <see cref="DaysWiring"/> when the house has none of its own.</summary>
public sealed class DaysScreen
{
    /// <summary>
    /// Alpha 0.5 equals DayEnding.HalfAlpha, the value PutAwayControls sets on the blood overlay
    /// for its next showing.
    /// </summary>
    public static readonly Color Blood = new(0.45f, 0f, 0f, 0.5f);
    private const float TitleHeight = 120f;
    private const float MessageHeight = 50f;
    /// <summary>
    /// A title box is 120 high at offset 0 and a message box 50 high at offset 150, so the two do
    /// not overlap.
    /// </summary>
    private const float MessageBelowCentre = 150f;

    private readonly World world;
    private readonly Transform root;

    public DaysScreen(World world)
    {
        this.world = world;
        var canvas = world.CreateObject("DaysScreen");
        canvas.AddComponent<ScreenCanvas>();
        root = canvas.Transform;
        BlackScreen = Overlay("blackScreen", Color.Black);
        Bloodscreen = Overlay("bloodscreen", Blood);
        Bloodscreen.GameObject.SetActive(false);
        BloodscreenEnd = Overlay("bloodscreenEnd", Blood);
        BloodscreenEnd.GameObject.SetActive(false);
        AllTexts = world.CreateObject("allTexts", default, root);
        AllTexts.SetActive(false);
        for (int day = 1; day <= DayTable.ExtraDay; day++) Titles.Add(Title("day" + day, "Day " + day));
        LastDayTitle = Title("day5LastDay", "Day 5 - the last day");
        GameOver = Label(world, "gameOverText", "Game over", root, 36f);
        GameOver.GameObject.SetActive(false);
        HaveToLeave = Message(world, root, "haveToLeaveText", "I have to get out of this house");
        ExtraDay = FlaggedMessage(world, root, "playerGetExtraDay", "The painting is whole: one more day");
    }

    public ScreenGraphic BlackScreen { get; }
    public ScreenGraphic Bloodscreen { get; }
    public ScreenGraphic BloodscreenEnd { get; }
    public GameObject AllTexts { get; }
    /// <summary>Days 1 to 6, index 0 is day 1.</summary>
    public List<TextLabel> Titles { get; } = new();
    public TextLabel LastDayTitle { get; }
    public TextLabel GameOver { get; }
    public TextLabel HaveToLeave { get; }
    public TextLabel ExtraDay { get; }

    private ScreenPicture Overlay(string name, Color color)
    {
        var obj = world.CreateObject(name, default, root);
        obj.AddComponent<ScreenRect>().Place(ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var picture = obj.AddComponent<ScreenPicture>();
        picture.Color = color;
        // The picture covers the whole screen, so as a raycast target it could take the touches
        // meant for the controls.
        picture.RaycastTarget = false;
        return picture;
    }

    private TextLabel Title(string name, string text)
    {
        var label = Label(world, name, text, AllTexts.Transform, 64f);
        label.Color = Color.White.WithAlpha(0f);
        return label;
    }

    /// <summary>A message its flag shows (<see cref="EnemyGoneMessage"/>), placed and timed like the day's messages.</summary>
    public static TextLabel FlaggedMessage(World world, Transform parent, string name, string text)
    {
        var label = Message(world, parent, name, text);
        label.GameObject.SetActive(true);
        label.Enabled = false;
        label.GameObject.AddComponent<EnemyGoneMessage>().Text = label;
        return label;
    }

    /// <summary>A message of the day: below the aiming dot and the name of what is aimed at, clear of the
    /// titles, and gone after a few seconds.</summary>
    private static TextLabel Message(World world, Transform parent, string name, string text)
    {
        var label = Label(world, name, text, parent, 36f, MessageBelowCentre, MessageHeight);
        label.GameObject.AddComponent<MessageTimeout>().Text = label;
        label.GameObject.SetActive(false);
        return label;
    }

    private static TextLabel Label(World world, string name, string text, Transform parent, float size, float belowCentre = 0f, float height = TitleHeight)
    {
        var obj = world.CreateObject(name, default, parent);
        obj.AddComponent<ScreenRect>().Place(ScreenAnchor.Center, new Vector2(0f, belowCentre), new Vector2(900f, height));
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        return label;
    }
}
