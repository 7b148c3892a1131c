/*
 * Puts the whole main menu together in code and returns its main objects as a MenuLayout. Build
 * makes the click sounds, the backdrop and the button group first, because the panel builders take
 * them as arguments, then the panels, and last the menu buttons, whose handlers need the finished
 * panels. Panels and buttons trade places through PanelSwitch components: one on the controller
 * opens a panel and hides the buttons, another on the panel's own root does the reverse. Panels
 * built here start inactive. Where two pieces need each other, one is created half filled and
 * completed later in Build, so the order of its statements matters.
 */
using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Input;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Monetisation;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Frontend;

/// <summary>
/// Builds the main menu: the house at night with the title and the menu buttons, and the panels that open in
/// front of it (options, help, characters, more games, rate us, loading, consent), each a canvas of its own
/// so that the keyboard and Esc reach only the front one.
/// </summary>
public static class MenuBuilder
{
    public const string MenuButtons = "menuButtons";
    public const string OptionMenu = "optionMenu";
    public const string HelpMenu = "HelpMenu";
    public const string CharacterMenu = "CharacterMenu";
    public const string MoreGamesMenu = "MoreGamesMenu";
    /// <summary>
    /// Inside this class the bare name RateUsPanel means this string, which is why the component
    /// type is written Frontend.RateUsPanel; the same goes for ConsentPanel below.
    /// </summary>
    public const string RateUsPanel = "RateUsPannel";
    public const string LoadingPanel = "loadingPanel";
    public const string ConsentPanel = "GDPRmenu";
    public const string Background = "background";
    public const string SavedGameMenu = "SavedGameMenu";
    /// <summary>
    /// Sort orders, higher in front, above the menu canvas at 0. The key bindings screen (25) lies
    /// over the options (20), the rate-us question (40) over the loading screen (30), and consent
    /// (50) over all of these.
    /// </summary>
    private const int PanelLayer = 20, ControlsLayer = 25, LoadingLayer = 30, RateUsLayer = 40, ConsentLayer = 50;
    private static readonly Vector2 MenuButtonSize = new(340, 52);

    public static MenuLayout Build(World world)
    {
        var sounds = MenuKit.ClickSound(world);

        var musicHolder = world.CreateObject("musicOnOffHolder");
        // PlayOnAwake is off, so the source does not start by itself. The MenuMusic on the same
        // object is what the options' game column is given.
        var musicSource = musicHolder.AddComponent<AudioSource>();
        (musicSource.Clip, musicSource.Loop, musicSource.IsMusic, musicSource.PlayOnAwake, musicSource.Volume) = (FrontendSounds.MenuMusic, true, true, false, 0.7f);
        var music = musicHolder.AddComponent<MenuMusic>();

        var root = MenuKit.Canvas(world, "MenuCanvas", 0);
        var background = Backdrop(root.Transform);
        // The trap hangs under the background and not under the buttons, so it stays in view when
        // a panel hides the buttons; the panel's dim then takes the presses.
        Trap(background.Transform, sounds);
        var menuButtons = MenuKit.Group(root.Transform, MenuButtons, ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);

        // An object of its own, outside the groups that are switched off, so its components stay
        // active while panels come and go.
        var controller = world.CreateObject("MenuController");
        controller.AddComponent<SceneStartReset>();
        // Created before its panel exists, because the panel's buttons call its methods. Its
        // fields are filled further down, once the panels, the background and the loading screen
        // are there.
        var rateUs = controller.AddComponent<Frontend.RateUsPanel>();
        var actions = controller.AddComponent<MenuActions>();
        (actions.RateUs, actions.Sounds) = (rateUs, sounds);

        var (options, privacySwitch) = Options(world, menuButtons, music, sounds);
        var help = Help(world, menuButtons, sounds);
        var characters = CharacterScreen.Build(world, menuButtons, sounds);
        var (moreGames, list) = MoreGames(world, menuButtons, actions, sounds);
        var loading = Loading(world, sounds);
        // Gives back the component and not the panel's root: MenuActions.Play asks it through
        // Offer, and the panel has no place in the MenuLayout.
        actions.SavedGame = SavedGame(world, actions, sounds);
        var ratePanel = RateUs(world, rateUs);
        var consent = Consent(world, menuButtons, options);
        // Consent needs the options' root and the options' privacy button needs the consent root,
        // so neither can be finished first. Options therefore returns its switch with only the
        // hide list filled, and the panel to show is added here.
        privacySwitch.Show.Add(consent);
        (rateUs.Panel, rateUs.AllButtons, rateUs.Background, rateUs.LoadingPanel, rateUs.Sounds) = (ratePanel, menuButtons, background, loading, sounds);

        // The gate sits on the active controller, not on the consent canvas, which starts
        // inactive.
        var gate = controller.AddComponent<ConsentGate>();
        (gate.ConsentScreen, gate.MenuButtons, gate.OptionMenu) = (consent, menuButtons, options);

        // Beside the title, both in the window's middle height whatever its shape.
        var column = MenuKit.Frame(menuButtons.Transform, "MenuColumn", ScreenAnchor.Left).Transform;
        // The subtitle ends at 222 in a frame of the same size and anchor, which leaves 22 units
        // above the first button. Seven buttons 62 apart start at 244 to 616 and the last ends at
        // 668; an eighth would end at 730, past the 720 of the frame.
        float y = 244f;
        // Each call moves the captured y down, so the order of the calls is the order on screen.
        Button MenuButton(string name, string caption, Action onClick)
        {
            var b = MenuKit.Button(column, name, caption, ScreenAnchor.TopLeft, new Vector2(96, y), MenuButtonSize, onClick);
            MenuKit.Caption(b).Alignment = TextAlign.Left;
            // Replaces the caption's offset of 8, which suits centred text, so that the
            // left-aligned words stand clear of the button's edge.
            MenuKit.Caption(b).RectTransform.Offset = new Vector2(24, 0);
            // A height of 52 plus a gap of 10; change it together with MenuButtonSize.
            y += 62f;
            return b;
        }
        MenuButton("PlayButton", "Play", actions.Play);
        MenuButton("ChatButton", "Chat with her", actions.OpenChat);
        // Switch(...) runs now, during the build, and adds a PanelSwitch to the controller; only
        // the trailing .Switch is kept as the click handler.
        MenuButton("CharacterButton", "Characters", Switch(controller, sounds, show: characters, hide: menuButtons).Switch);
        MenuButton("OptionButton", "Options", Switch(controller, sounds, show: options, hide: menuButtons).Switch);
        MenuButton("HelpButton", "Help", Switch(controller, sounds, show: help, hide: menuButtons).Switch);
        MenuButton("MoreGamesButton", "More games", Switch(controller, sounds, show: moreGames, hide: menuButtons).Switch);
        // Esc on the menu asks to quit; Esc again takes the question away.
        var quit = MenuButton("QuitButton", "Quit", actions.Quit);
        // MenuKit.Button puts the Image and the Button on one object, so the lookup finds it and
        // the ! holds.
        quit.GetComponent<Image>()!.KeyBinding = Key.Escape;
        // Above the height of a bottom banner, which would cover its start.
        MenuKit.Label(menuButtons.Transform, "KeysHint", "Arrows or Tab choose  \u00B7  Enter presses  \u00B7  Esc goes back",
            ScreenAnchor.BottomRight, new Vector2(-30, -76), new Vector2(600, 30), 20f, MenuKit.DimInk).Alignment = TextAlign.Right;

        // Nearly all the arguments are GameObjects passed by position, so two of them swapped
        // would still compile and show the wrong panel.
        return new MenuLayout(menuButtons, options, help, characters, moreGames, list, ratePanel, loading, consent, background);
    }

    /// <summary>
    /// Adds a new PanelSwitch to the host on each call, for one direction only: opening a panel and
    /// going back need one each.
    /// </summary>
    private static PanelSwitch Switch(GameObject host, MenuClickSound sounds, GameObject show, GameObject hide)
    {
        var s = host.AddComponent<PanelSwitch>();
        s.Show.Add(show);
        s.Hide.Add(hide);
        s.Sounds = sounds;
        return s;
    }

    /// <summary>A back button at the bottom of a panel, pressed by Esc too.</summary>
    private static void BackButton(Transform panel, PanelSwitch back, ScreenAnchor anchor = ScreenAnchor.Bottom, float x = 0f)
    {
        // Offsets grow to the right and downwards, so -24 lifts the button off the panel's bottom
        // edge.
        var button = MenuKit.Button(panel, "BackButton", "Back  (Esc)", anchor, new Vector2(x, -24), new Vector2(260, 52), back.Switch);
        button.GetComponent<Image>()!.KeyBinding = Key.Escape;
    }

    /// <summary>The picture behind the menu: the house under the moon, fog drifting over the ground, the title.</summary>
    private static GameObject Backdrop(Transform root)
    {
        // The title belongs to this group and not to the menu buttons, so hiding the buttons
        // leaves it standing.
        var group = MenuKit.Group(root, Background, ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var house = group.CreateChild("House").AddComponent<RawImage>();
        house.Texture = MenuArt.House;
        house.RaycastTarget = false;
        // The ratio matches the 1280x720 the house is placed at below; change the two together.
        var fitter = house.GameObject.AddComponent<AspectRatioFitter>();
        (fitter.Mode, fitter.AspectRatio) = (AspectMode.EnvelopeParent, 16f / 9f);
        house.RectTransform.Place(ScreenAnchor.Center, Vector2.Zero, new Vector2(1280, 720));
        // One and a half picture widths across 2000 units make one repeat about 1333 units wide.
        // At DriftingPicture's default speed of 0.01 the fog moves some 13 units a second and
        // comes round after 100 seconds; the drift changes only X, so the 1.5 stays.
        var fog = group.CreateChild("Fog").AddComponent<RawImage>();
        (fog.Texture, fog.RaycastTarget, fog.UvRect) = (MenuArt.Fog, false, new Rect(0, 0, 1.5f, 1));
        fog.RectTransform.Place(ScreenAnchor.Bottom, new Vector2(0, 40), new Vector2(2000, 260));
        var drift = fog.GameObject.AddComponent<DriftingPicture>();
        drift.Picture = fog;
        // Far taller than the 720 reference, so the shade still reaches top and bottom in a tall
        // window. Its 560 width covers the button column, which ends at 436.
        var shade = MenuKit.Panel(group.Transform, "Shade", ScreenAnchor.Left, Vector2.Zero, new Vector2(560, 2000), new Color(0, 0, 0, 0.45f));
        // A MenuKit panel takes presses by default; this one is decoration and must let them
        // through.
        shade.RaycastTarget = false;
        var heading = MenuKit.Frame(group.Transform, "Heading", ScreenAnchor.Left).Transform;
        var title = MenuKit.Label(heading, "Title", "OLVIRA", ScreenAnchor.TopLeft, new Vector2(90, 60), new Vector2(700, 130), 120f, MenuKit.Blood, TextAlign.Left);
        (title.Style, title.EffectColor) = (TextStyle.Outline, new Color(0, 0, 0, 1f));
        MenuKit.Label(heading, "Subtitle", "Five days. One door. She hears everything.", ScreenAnchor.TopLeft, new Vector2(96, 182),
            new Vector2(800, 40), 26f, MenuKit.Ink, TextAlign.Left);
        return group;
    }

    /// <summary>The open trap in the top right corner, clear of the buttons, the title and the moon.</summary>
    private static void Trap(Transform background, MenuClickSound sounds)
    {
        var holder = MenuKit.Group(background, "BearTrap", ScreenAnchor.TopRight, new Vector2(-40, 40), new Vector2(192, 120));
        var trap = holder.AddComponent<MenuTrapPicture>();
        trap.Sounds = sounds;
        trap.OpenPicture = Picture(holder.Transform, "OpenTrap", MenuArt.OpenTrap);
        trap.ShutPicture = Picture(holder.Transform, "ShutTrap", MenuArt.ShutTrap);
        // Both pictures fill the same rect, so just one may be active; the menu starts with the
        // open trap.
        trap.ShutPicture.SetActive(false);

        static GameObject Picture(Transform parent, string name, Texture texture)
        {
            var picture = parent.GameObject.CreateChild(name).AddComponent<RawImage>();
            picture.Texture = texture;
            picture.RectTransform.Place(ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
            return picture.GameObject;
        }
    }

    /// <summary>
    /// The returned PrivacySwitch is unfinished: the caller must add the consent panel to its Show
    /// list, or the button would hide the options and show nothing.
    /// </summary>
    private static (GameObject Root, PanelSwitch PrivacySwitch) Options(World world, GameObject menuButtons, MenuMusic music, MenuClickSound sounds)
    {
        var root = MenuKit.Canvas(world, OptionMenu, PanelLayer);
        MenuKit.Dim(root.Transform);
        var panel = OptionsBuilder.Panel(root.Transform, "Options").Transform;
        OptionsBuilder.GameColumn(panel, new Vector2(40, 100), music);
        OptionsBuilder.DesktopColumn(panel, new Vector2(620, 100));
        OptionsBuilder.PictureRows(panel, new Vector2(40, 414));
        var privacy = world.CreateObject("PrivacyOption", default, panel);
        var consentAgain = privacy.AddComponent<PanelSwitch>();
        consentAgain.Sounds = sounds;
        // Hides the menu buttons as well as the options, so neither is left active behind the
        // consent panel.
        consentAgain.Hide.AddRange(new[] { menuButtons, root });
        // The three buttons of this row follow each other with gaps of 10: 40 to 230, 240 to 420
        // and 430 to 600. A wider one pushes those after it.
        MenuKit.Button(panel, "PrivacyButton", "Privacy choices", ScreenAnchor.TopLeft, new Vector2(40, 560), new Vector2(190, 44), consentAgain.Switch, 22f);
        MenuKit.Button(panel, "MoreInfoButton", "Privacy policy", ScreenAnchor.TopLeft, new Vector2(240, 560), new Vector2(180, 44),
            () => FrontendLinks.PrivacyPolicy(world), 22f);
        // A canvas of its own one step above the options, so it lies in front of them.
        var controls = ControlsScreen.Build(world, ControlsLayer, sounds.ButtonClick);
        ControlsScreen.OpenButton(panel, controls, new Vector2(430, 560), new Vector2(170, 44), sounds.ButtonClick);
        var close = Switch(root, sounds, show: menuButtons, hide: root);
        // Set at the left, in line with the columns and the button row that start at 40.
        BackButton(panel, close, ScreenAnchor.BottomLeft, 40f);
        root.SetActive(false);
        return (root, consentAgain);
    }

    private static GameObject Help(World world, GameObject menuButtons, MenuClickSound sounds)
    {
        var root = MenuKit.Canvas(world, HelpMenu, PanelLayer);
        MenuKit.Dim(root.Transform);
        var panel = MenuKit.Panel(root.Transform, "HelpPanel", ScreenAnchor.Center, Vector2.Zero, new Vector2(1100, 640), MenuKit.PanelFill).Transform;
        MenuKit.Label(panel, "Title", "How to survive", ScreenAnchor.Top, new Vector2(0, 18), new Vector2(600, 60), 46f, MenuKit.Ink).Style = TextStyle.Outline;
        MenuKit.Rule(panel, "TitleRule", ScreenAnchor.Top, new Vector2(0, 80), 520f);
        MenuKit.Paragraph(panel, "Story", HelpText.Story, new Vector2(50, 110), 1020f, 24f, MenuKit.Ink);
        OptionsBuilder.Heading(panel, "Controls", new Vector2(50, 300));
        // Read once, while the menu is built. The labels made from these lines go to ControlsHelp,
        // which holds one label per line, so its arrays are as long as the columns are now.
        var (left, right) = HelpText.Controls(world);
        var help = panel.GameObject.AddComponent<ControlsHelp>();
        help.Left = MenuKit.Paragraph(panel, "Controls left", left, new Vector2(50, 340), 480f, 22f, MenuKit.DimInk);
        help.Right = MenuKit.Paragraph(panel, "Controls right", right, new Vector2(560, 340), 480f, 22f, MenuKit.DimInk);
        BackButton(panel, Switch(root, sounds, show: menuButtons, hide: root));
        root.SetActive(false);
        return root;
    }

    /// <summary>The more-games panel around the cross promotion's list, which carries its own title and shows
    /// once the list has games; until then a line says so.</summary>
    private static (GameObject Root, CrossPromotion List) MoreGames(World world, GameObject menuButtons, MenuActions actions, MenuClickSound sounds)
    {
        var root = MenuKit.Canvas(world, MoreGamesMenu, PanelLayer);
        MenuKit.Dim(root.Transform);
        var panel = MenuKit.Panel(root.Transform, "MoreGamesPanel", ScreenAnchor.Center, Vector2.Zero, new Vector2(760, 660), MenuKit.PanelFill).Transform;
        var empty = MenuKit.Label(panel, "Empty", "Other games will show here once their list has loaded.", ScreenAnchor.Top, new Vector2(0, 60),
            new Vector2(700, 40), 24f, MenuKit.DimInk);
        // The list hangs inside the panel, so it is hidden and shown with it; it is also returned
        // for the MenuLayout.
        var list = PromotionPrefabs.GamesList(panel.GameObject, ScreenAnchor.Top, new Vector2(0, 24));
        // A list that came in empty (offline, the built-in copy has none) will not fill later.
        list.ListReady += () =>
        {
            empty.Text = "No other games to show for now.";
            empty.GameObject.SetActive(list.AllGames.Count == 0);
        };
        // Stands 90 to 138 units above the bottom edge, over the back button, which takes 24 to
        // 76.
        MenuKit.Button(panel, "StoreButton", "See all on the store", ScreenAnchor.Bottom, new Vector2(0, -90), new Vector2(320, 48), actions.MoreGamesOnStore, 24f);
        BackButton(panel, Switch(root, sounds, show: menuButtons, hide: root));
        root.SetActive(false);
        return (root, list);
    }

    private static GameObject Loading(World world, MenuClickSound sounds)
    {
        var root = MenuKit.Canvas(world, LoadingPanel, LoadingLayer);
        // Opaque and stretched over the window, so it hides the menu and takes the presses meant
        // for it.
        MenuKit.Panel(root.Transform, "Black", ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Black);
        var text = MenuKit.Label(root.Transform, "LoadingText", "She is waiting in the house.", ScreenAnchor.Center, new Vector2(0, -80),
            new Vector2(1000, 60), 40f, MenuKit.Ink);
        MenuKit.Label(root.Transform, "Tip", "Tip: she hears what you drop. Crouch to move quietly, hide when she comes.",
            ScreenAnchor.Center, new Vector2(0, -20), new Vector2(1100, 40), 24f, MenuKit.DimInk);
        // Added before the button because its Continue is the button's handler; the button is
        // handed back to it afterwards.
        var go = root.AddComponent<ContinueToHouse>();
        (go.LoadingText, go.Sounds) = (text, sounds);
        var button = MenuKit.Button(root.Transform, "ContinueButton", "Continue", ScreenAnchor.Center, new Vector2(0, 80), new Vector2(300, 60), go.Continue);
        button.GetComponent<Image>()!.KeyBinding = Key.Enter;
        go.ContinueButton = button.GameObject;
        root.SetActive(false);
        return root;
    }

    /// <summary>Continue the game left in the house, or start anew; in front of the menu, behind the rate-us panel.</summary>
    private static SavedGameChoice SavedGame(World world, MenuActions actions, MenuClickSound sounds)
    {
        var root = MenuKit.Canvas(world, SavedGameMenu, PanelLayer);
        MenuKit.Dim(root.Transform);
        var panel = MenuKit.Panel(root.Transform, "SavedGamePanel", ScreenAnchor.Center, Vector2.Zero, new Vector2(700, 400), MenuKit.PanelFill).Transform;
        MenuKit.Label(panel, "Title", "Your game is waiting", ScreenAnchor.Top, new Vector2(0, 26), new Vector2(640, 60), 40f, MenuKit.Ink).Style = TextStyle.Outline;
        // Sits on the same canvas it is given as Panel. MenuActions.Play reaches it by a plain
        // method call, which works while that canvas is inactive.
        var choice = root.AddComponent<SavedGameChoice>();
        (choice.Panel, choice.Actions, choice.Sounds) = (root, actions, sounds);
        // Starts empty and is handed to the choice, as is the caption of the continue button, so
        // both texts can be set when the panel opens.
        choice.Summary = MenuKit.Label(panel, "Summary", "", ScreenAnchor.Top, new Vector2(0, 100), new Vector2(640, 36), 24f, MenuKit.DimInk);
        var resume = MenuKit.Button(panel, "ContinueGameButton", "Continue", ScreenAnchor.Top, new Vector2(0, 160), new Vector2(420, 60), choice.Continue);
        choice.ContinueCaption = MenuKit.Caption(resume);
        MenuKit.Button(panel, "NewGameButton", "Start anew", ScreenAnchor.Top, new Vector2(0, 236), new Vector2(420, 52), choice.StartAnew, 24f);
        // Only 4 units below the "Start anew" button, which ends at 288, so that it reads as
        // belonging to it; the back button starts at 332.
        MenuKit.Label(panel, "Warning", "A new game takes the place of the kept one.", ScreenAnchor.Top, new Vector2(0, 292), new Vector2(640, 28), 20f, MenuKit.DimInk);
        var back = MenuKit.Button(panel, "BackButton", "Back  (Esc)", ScreenAnchor.Bottom, new Vector2(0, -20), new Vector2(260, 48), choice.Back, 22f);
        back.GetComponent<Image>()!.KeyBinding = Key.Escape;
        root.SetActive(false);
        return choice;
    }

    private static GameObject RateUs(World world, Frontend.RateUsPanel rateUs)
    {
        var root = MenuKit.Canvas(world, RateUsPanel, RateUsLayer);
        MenuKit.Dim(root.Transform);
        var panel = MenuKit.Panel(root.Transform, "RatePanel", ScreenAnchor.Center, Vector2.Zero, new Vector2(640, 340), MenuKit.PanelFill).Transform;
        MenuKit.Label(panel, "Title", "Did she scare you?", ScreenAnchor.Top, new Vector2(0, 26), new Vector2(600, 60), 40f, MenuKit.Ink).Style = TextStyle.Outline;
        for (int i = 0; i < 5; i++)
        {
            var star = panel.GameObject.CreateChild($"Star {i + 1}").AddComponent<RawImage>();
            (star.Texture, star.Color, star.RaycastTarget) = (MenuArt.Star, MenuKit.Blood, false);
            // Counting from the middle star keeps the row centred: i from 0 to 4 gives -120, -60,
            // 0, 60 and 120, with 8 units between stars 52 wide.
            star.RectTransform.Place(ScreenAnchor.Top, new Vector2((i - 2) * 60, 92), new Vector2(52, 52));
        }
        MenuKit.Label(panel, "Ask", "Tell others with a rating. It takes a moment.", ScreenAnchor.Top, new Vector2(0, 150), new Vector2(600, 36), 22f, MenuKit.DimInk);
        // Offsets of 150 to either side with a width of 260 leave 40 units between the two
        // buttons.
        MenuKit.Button(panel, "RateButton", "Rate 5 stars", ScreenAnchor.Bottom, new Vector2(-150, -40), new Vector2(260, 56), rateUs.Rate);
        MenuKit.Button(panel, "NoThanksButton", "No thanks", ScreenAnchor.Bottom, new Vector2(150, -40), new Vector2(260, 56), rateUs.NoThanks);
        var close = MenuKit.Button(panel, "CloseButton", "X", ScreenAnchor.TopRight, new Vector2(-12, 12), new Vector2(44, 44), rateUs.Close, 26f);
        // Esc takes the way of Close, not that of NoThanks; the two are separate methods of the
        // component.
        close.GetComponent<Image>()!.KeyBinding = Key.Escape;
        root.SetActive(false);
        return root;
    }

    private static GameObject Consent(World world, GameObject menuButtons, GameObject options)
    {
        var root = MenuKit.Canvas(world, ConsentPanel, ConsentLayer);
        MenuKit.Dim(root.Transform);
        var panel = MenuKit.Panel(root.Transform, "ConsentBox", ScreenAnchor.Center, Vector2.Zero, new Vector2(820, 420), MenuKit.PanelFill).Transform;
        MenuKit.Label(panel, "Title", "Your privacy", ScreenAnchor.Top, new Vector2(0, 24), new Vector2(600, 60), 40f, MenuKit.Ink).Style = TextStyle.Outline;
        MenuKit.Paragraph(panel, "Text", HelpText.Consent, new Vector2(50, 100), 720f, 23f, MenuKit.DimInk);
        // Takes both the menu buttons and the options because the panel can be reached from either
        // side: through the gate at the start or from the privacy button.
        var answer = root.AddComponent<Frontend.ConsentPanel>();
        (answer.MenuButtons, answer.OptionMenu) = (menuButtons, options);
        // No button here is bound to Esc, unlike the back and close buttons of other panels, so
        // the key does not stand for an answer.
        MenuKit.Button(panel, "AcceptButton", "Accept", ScreenAnchor.Bottom, new Vector2(-200, -36), new Vector2(240, 56), answer.Accept);
        MenuKit.Button(panel, "RejectButton", "Decline", ScreenAnchor.Bottom, new Vector2(60, -36), new Vector2(240, 56), answer.Reject);
        // Only opens the page and leaves the question standing; with an empty address the press
        // does nothing.
        MenuKit.Button(panel, "PolicyButton", "Policy", ScreenAnchor.BottomRight, new Vector2(-30, -36), new Vector2(130, 56),
            () => FrontendLinks.PrivacyPolicy(world), 24f);
        root.SetActive(false);
        return root;
    }
}
