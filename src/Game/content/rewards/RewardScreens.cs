/*
 * Builds the reward UI in code and wires its components together. Register stores the channels and
 * template builders; Layer then maps each channel to its screen, and AddHudPieces creates the HUD
 * parts that raise those channels or open the popup directly. Register has to run before the other
 * two, since they load by path and template name. Most builders keep their root inactive while
 * components are added and their fields filled, then switch it on, so that the components do not
 * start half wired. The roulette screen and the popup share the BuildWheel and Controls helpers
 * but have separate timers, pieces, scripts and end channels.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Rewards;
using Game.Cosmetics.Rewards.Obby;
using static Game.Content.FrameworkAssets;
using ListFrame = Game.Cosmetics.Rewards.UIPlaytimeRewardFrame;
using NextFrame = BrantelFramework.UIPlaytimeRewardFrame;

namespace Game.Content;

/// <summary>
/// The playtime list screen and its reward frame, the prize wheel with its piece and line, the roulette
/// screen a watched advertisement opens and the free roulette popup, and the HUD pieces that reach them
/// (<see cref="AddHudPieces"/>).
/// </summary>
public static class RewardScreens
{
    public const string PlaytimeScreen = "PlaytimeRewardsScreen";
    public const string ListFrameName = "PlaytimeRewardFrame";
    public const string RouletteScreen = "RouletteScreen";
    public const string WheelPieceName = "WheelPiece";
    public const string WheelLineName = "WheelLine";
    /// <summary>
    /// The channel is loaded by this path both where it is raised and where Layer maps it to a
    /// screen, so the button and the screen need no reference to each other.
    /// </summary>
    public const string OpenPlaytimeChannelPath = RewardAssets.Folder + "/OpenPlaytimeRewardsScreen";
    public const string OpenRouletteChannelPath = RewardAssets.Folder + "/OpenRouletteScreen";

    public const string RewardsButton = "RewardsButton";
    public const string RewardsTimer = "NextRewardTimer";
    public const string NextFrameName = "NextRewardFrame";
    public const string NextClaimButton = "NextRewardClaimButton";
    public const string WheelFrameName = "WheelFrame";
    public const string WheelSpinButton = "WheelSpinButton";
    public const string RouletteButton = "RouletteButton";
    public const string PopupName = "RoulettePopup";
    public const string PopupSpinButton = "RoulettePopupSpinButton";
    public const string PopupCloseButton = "RoulettePopupCloseButton";
    public const string ScreenSpinButton = "RouletteSpinButton";
    public const string ScreenCloseButton = "RouletteCloseButton";
    public const string PlaytimeCloseButton = "PlaytimeRewardsCloseButton";
    public const string ClaimButton = "ClaimButton";

    private static readonly Color Gold = Color.FromHex("#FFD23F");

    /// <summary>
    /// Only stores factories and builders under their names. The screen builders fetch the frame,
    /// piece and line templates by name, so those must be registered before a screen is built.
    /// </summary>
    public static void Register()
    {
        Resources.Register(OpenPlaytimeChannelPath, () => new UIVoidEventChannel { Name = "OpenPlaytimeRewardsScreen" });
        Resources.Register(OpenRouletteChannelPath, () => new UIVoidEventChannel { Name = "OpenRouletteScreen" });
        Templates.Register(PlaytimeScreen, BuildPlaytimeScreen);
        Templates.Register(ListFrameName, BuildListFrame);
        Templates.Register(RouletteScreen, BuildRouletteScreen);
        Templates.Register(WheelPieceName, BuildPiece);
        Templates.Register(WheelLineName, BuildLine);
    }

    /// <summary>The list of rewards and the roulette screen, each opened on its channel.</summary>
    public static UILayer Layer()
    {
        // The key of each pair is the channel that opens the screen, the value the template it is
        // made from. A screen left out of this map has no link to its channel.
        var layer = new UILayer { Name = "RewardScreens" };
        layer.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(Resources.Load<UIVoidEventChannel>(OpenPlaytimeChannelPath), Templates.Get(PlaytimeScreen)));
        layer.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(Resources.Load<UIVoidEventChannel>(OpenRouletteChannelPath), Templates.Get(RouletteScreen)));
        return layer;
    }

    /// <summary>
    /// The HUD's way to the rewards: REWARDS (the list) with the next reward's count-down, the next-reward
    /// frame claimed after an advertisement, the wheel frame (an advertisement opens the roulette screen) and
    /// ROULETTE, the free popup, which lies over the HUD.
    /// </summary>
    public static void AddHudPieces(RectTransform hud, Vector2 leftColumn, Vector2 rightColumn)
    {
        var open = UiBuild.Button(RewardsButton, hud, "REWARDS", Gold, leftColumn, new Vector2(180f, 64f), 30);
        ((Image)open.TargetGraphic).Color = Gold;
        // Dark text, because the button behind it is light gold.
        open.SceneObject.GetComponentInChildren<Label>().Color = new Color(0.2f, 0.15f, 0.05f);
        // The listener is bound to the channel instance loaded here, not looked up again at each
        // click.
        open.OnClick.AddListener(Resources.Load<UIVoidEventChannel>(OpenPlaytimeChannelPath).Invoke);
        // The button is 64 high, so its lower edge is 32 below its centre. The countdown is 30
        // high and centred 48 below, which starts it 33 down, just clear of the button.
        NextRewardTimer(hud, leftColumn + new Vector2(0f, -48f));

        var rouletteAt = leftColumn + new Vector2(0f, -110f);
        var roulette = UiBuild.Button(RouletteButton, hud, "ROULETTE", new Color(0.85f, 0.3f, 0.35f), rouletteAt, new Vector2(180f, 64f), 28);
        // The button's half size is 90 by 32, so a 24-unit badge at (82, 26) sits on the top right
        // corner and sticks out by 4 to the side and 6 above.
        var badge = Picture("Ready", roulette.RectTransform, new Vector2(82f, 26f), new Vector2(24f, 24f), Sprite.Icon("circle"));
        badge.Color = Gold;
        var alarm = roulette.SceneObject.AddComponent<UITimerAlarm>();
        alarm.visual = badge.SceneObject;
        // Uses the popup's 30-second timer, not the 120-second one of the wheel frame, because
        // this button opens the popup.
        alarm.timer = RewardAssets.RoulettePopupTimer;

        NextRewardFrame(hud, rightColumn);
        // The gift frame above is 120 high and this one 80, so centres 140 apart leave a gap of 40
        // between them.
        WheelFrame(hud, rightColumn + new Vector2(0f, -140f));
        // Built after the other pieces so that it is the last child added to the HUD here and
        // covers them when open.
        var popup = BuildPopup(hud);
        // Connected only now because the popup did not exist when the button was made. It opens
        // directly, with no channel and no entry in Layer.
        roulette.OnClick.AddListener(popup.Open);
    }

    /// <summary>
    /// Nests the parts so that they can be hidden separately: the next-reward component controls
    /// the whole visual, while the counter is given only the shade inside it. The shade is created
    /// before the time label so that the text lies on top of it.
    /// </summary>
    private static void NextRewardTimer(RectTransform hud, Vector2 position)
    {
        var holder = UiBuild.Centered(RewardsTimer, hud, position, new Vector2(180f, 30f));
        var visual = UiBuild.Centered("Visual", holder, Vector2.Zero, new Vector2(180f, 30f));
        // The shade goes with the time: once the gift's timer has ended neither is left on the HUD.
        var shade = UiBuild.Centered("Shade", visual, Vector2.Zero, new Vector2(180f, 30f));
        shade.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.45f);
        var counter = visual.SceneObject.AddComponent<UITimerCounter>();
        counter.counterMesh = UiBuild.Label("Time", visual, "00:00:00", 22, Vector2.Zero, new Vector2(170f, 28f));
        counter.hasVisual = true;
        counter.visual = shade.SceneObject;
        // The counter gets no timer of its own here. This component receives the counter and the
        // next-reward variable together, since the gift being counted down changes as the chain
        // moves on.
        var timer = holder.SceneObject.AddComponent<UINextPlaytimeRewardTimer>();
        timer.timerVisual = visual.SceneObject;
        timer.timerCounter = counter;
        timer.availableCount = Resources.Load<IntVariable>(RewardAssets.AvailableCountPath);
        timer.nextPlaytimeReward = RewardAssets.NextReward;
    }

    /// <summary>
    /// Builds the HUD frame for the next gift. Icon and count start empty and are handed to the
    /// frame component, because which gift they show is not known when the HUD is built.
    /// </summary>
    private static void NextRewardFrame(RectTransform hud, Vector2 position)
    {
        var rt = UiBuild.Panel(NextFrameName, hud, position, new Vector2(230f, 120f));
        var so = rt.SceneObject;
        // Switched off until all the frame's fields are set; the matching call at the end starts
        // it.
        so.SetActive(false);
        // Larger than the 230 by 120 panel by 12 each way, so a rim of 6 shows around it.
        var focus = Picture("AvailableFocus", rt, Vector2.Zero, new Vector2(242f, 132f), Sprite.Rounded(30f));
        focus.Color = new Color(1f, 0.85f, 0.25f, 0.35f);
        focus.RaycastTarget = false;
        var background = Picture("Background", rt, new Vector2(-62f, 10f), new Vector2(84f, 84f), Sprite.Rounded(16f));
        var icon = Picture("Icon", rt, new Vector2(-62f, 14f), new Vector2(56f, 56f), null);
        var count = UiBuild.Label("Count", rt, string.Empty, 22, new Vector2(-62f, -40f), new Vector2(90f, 26f));
        UiBuild.Label("Title", rt, "NEXT GIFT", 20, new Vector2(48f, 38f), new Vector2(120f, 26f));
        var timerHolder = UiBuild.Centered("Timer", rt, new Vector2(48f, 4f), new Vector2(120f, 30f));
        var counter = timerHolder.SceneObject.AddComponent<UITimerCounter>();
        counter.counterMesh = UiBuild.Label("Time", timerHolder, "00:00:00", 22, Vector2.Zero, new Vector2(120f, 28f));
        var claim = UiBuild.Button(NextClaimButton, rt, "CLAIM (AD)", UiBuild.Primary, new Vector2(48f, -32f), new Vector2(124f, 44f), 20);
        var alarm = Picture("Alarm", rt, new Vector2(104f, 50f), new Vector2(22f, 22f), Sprite.Icon("circle"));
        alarm.Color = UiBuild.Danger;
        // NextFrame is the BrantelFramework class. Another class of the same name serves the list
        // screen, and the aliases at the top keep the two apart.
        var frame = so.AddComponent<NextFrame>();
        frame.nextReward = RewardAssets.NextReward;
        frame.availableFocus = focus.SceneObject;
        frame.icon = icon;
        frame.background = background;
        frame.timerCounter = counter;
        frame.countMesh = count;
        frame.claimButton = claim;
        frame.alarm = alarm.SceneObject;
        frame.showInfoPopupEventChannel = LoadChannel<ShowInfoPopupEventChannel>(InfoPopupChannel);
        so.SetActive(true);
    }

    /// <summary>
    /// Builds the HUD entry to the prize wheel. The cooldown text and the SPIN button share the
    /// same centre, and the button is created later, so it lies over the text while it is shown.
    /// Only the button is passed to the frame component, which makes hiding it enough to reveal the
    /// countdown.
    /// </summary>
    private static void WheelFrame(RectTransform hud, Vector2 position)
    {
        var rt = UiBuild.Panel(WheelFrameName, hud, position, new Vector2(230f, 80f));
        var so = rt.SceneObject;
        so.SetActive(false);
        var disc = Picture("Wheel", rt, new Vector2(-82f, 0f), new Vector2(56f, 56f), Sprite.Icon("circle"));
        disc.Color = Gold;
        var cooldownHolder = UiBuild.Centered("Cooldown", rt, new Vector2(30f, 0f), new Vector2(150f, 60f));
        UiBuild.Label("Title", cooldownHolder, "WHEEL IN", 18, new Vector2(0f, 14f), new Vector2(150f, 24f));
        var counter = cooldownHolder.SceneObject.AddComponent<UITimerCounter>();
        counter.counterMesh = UiBuild.Label("Time", cooldownHolder, "00:00:00", 22, new Vector2(0f, -12f), new Vector2(150f, 28f));
        // The counter and the frame below must use the same timer, or the countdown would not
        // match the moment a spin becomes available.
        counter.timer = RewardAssets.RouletteTimer;
        var spin = UiBuild.Button(WheelSpinButton, rt, "SPIN (AD)", UiBuild.Secondary, new Vector2(30f, 0f), new Vector2(150f, 56f), 22);
        var alarm = Picture("Alarm", rt, new Vector2(104f, 30f), new Vector2(22f, 22f), Sprite.Icon("circle"));
        alarm.Color = UiBuild.Danger;
        var frame = so.AddComponent<UIWheelFrame>();
        frame.openSpinPopupEvent = Resources.Load<UIVoidEventChannel>(OpenRouletteChannelPath);
        frame.spinTimer = RewardAssets.RouletteTimer;
        frame.spinButton = spin.SceneObject;
        frame.alarm = alarm.SceneObject;
        frame.showInfoPopupEventChannel = LoadChannel<ShowInfoPopupEventChannel>(InfoPopupChannel);
        spin.OnClick.AddListener(frame.OnSpinButtonPressed);
        so.SetActive(true);
    }

    /// <summary>
    /// Builds the list screen without any reward frames. The screen component gets the chain, the
    /// frame template and the empty grid, from which the list can be filled.
    /// </summary>
    private static SceneObject BuildPlaytimeScreen()
    {
        var so = new SceneObject(PlaytimeScreen);
        so.SetActive(false);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        so.AddComponent<Image>().Color = UiBuild.Backdrop;
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(1080f, 420f));
        UiBuild.Label("Title", panel, "PLAYTIME REWARDS", 44, new Vector2(0f, 160f), new Vector2(700f, 60f)).Color = Gold;
        UiBuild.Label("Hint", panel, "Keep playing: a gift unlocks when its timer ends", 22, new Vector2(0f, 116f), new Vector2(700f, 30f));
        // Five frames of 186 with four gaps of 16 take 994 units, which fits the width of 1020. A
        // sixth gift would need 1196, so a longer chain calls for a wider grid or smaller frames.
        var grid = UiBuild.Centered("Frames", panel, new Vector2(0f, -40f), new Vector2(1020f, 250f));
        var layout = grid.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the frames keep their preferred size and stay together in the
        // middle instead of being spread over the spare width.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var screen = so.AddComponent<UIPlaytimeRewardsScreen>();
        screen.rewardsData = RewardAssets.Data;
        screen.frameTemplate = Templates.Get(ListFrameName);
        screen.frameGrid = grid.Transform;
        screen.LockMove = true;
        screen.LockCamera = true;
        screen.HideHUD = false;
        var close = UiBuild.Button(PlaytimeCloseButton, panel, "CLOSE", UiBuild.Muted, new Vector2(430f, 160f), new Vector2(150f, 56f), 26);
        close.OnClick.AddListener(screen.Close);
        so.SetActive(true);
        return so;
    }

    /// <summary>
    /// Builds the template for one gift in the list. It holds nothing specific to a gift: the icon
    /// has no sprite, the count is empty and the counter has no timer, because the same template
    /// serves the whole chain.
    /// </summary>
    private static SceneObject BuildListFrame()
    {
        var so = new SceneObject(ListFrameName);
        so.SetActive(false);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(186f, 240f);
        // Repeats the size set on the transform, since the layout group works from preferred
        // sizes. Change both together, and check the width of the grid as well.
        var le = so.AddComponent<LayoutElement>();
        le.PreferredWidth = 186f;
        le.PreferredHeight = 240f;
        var glow = Picture("Glow", rt, Vector2.Zero, new Vector2(186f, 240f), Sprite.Rounded(24f));
        glow.Color = new Color(1f, 1f, 1f, 0.12f);
        // Reaches 4 units beyond the frame on each side. With a gap of 16 between frames, the
        // highlights of two neighbours still stay 8 apart.
        var focus = Picture("AvailableFocus", rt, Vector2.Zero, new Vector2(194f, 248f), Sprite.Rounded(26f));
        focus.Color = new Color(1f, 0.85f, 0.25f, 0.5f);
        var background = Picture("Background", rt, new Vector2(0f, 40f), new Vector2(150f, 130f), Sprite.Rounded(18f));
        var icon = Picture("Icon", rt, new Vector2(0f, 50f), new Vector2(80f, 80f), null);
        var count = UiBuild.Label("Count", rt, string.Empty, 26, new Vector2(0f, -6f), new Vector2(150f, 30f));
        var check = Picture("Check", rt, new Vector2(0f, 40f), new Vector2(70f, 70f), Sprite.Icon("check"));
        check.Color = Color.White;
        var timerHolder = UiBuild.Centered("Timer", rt, new Vector2(0f, -50f), new Vector2(160f, 34f));
        var counter = timerHolder.SceneObject.AddComponent<UITimerCounter>();
        counter.counterMesh = UiBuild.Label("Time", timerHolder, "00:00:00", 24, Vector2.Zero, new Vector2(160f, 32f));
        var claim = UiBuild.Button(ClaimButton, rt, "CLAIM", UiBuild.Primary, new Vector2(0f, -92f), new Vector2(150f, 46f), 24);
        // ListFrame is the class from Game.Cosmetics.Rewards, not the framework's frame used on
        // the HUD.
        var frame = so.AddComponent<ListFrame>();
        frame.glow = glow.SceneObject;
        frame.availableFocus = focus.SceneObject;
        frame.icon = icon;
        frame.timerCounter = counter;
        frame.countMesh = count;
        frame.background = background;
        frame.checkIcon = check;
        frame.claimButton = claim;
        so.SetActive(true);
        return so;
    }

    /// <summary>
    /// Builds the full-screen wheel that Layer opens on its channel. The order matters inside: the
    /// screen's list, pieces and end channel must be filled before BuildWheel is called, because
    /// the wheel is given those same objects.
    /// </summary>
    private static SceneObject BuildRouletteScreen()
    {
        var so = new SceneObject(RouletteScreen);
        so.SetActive(false);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        so.AddComponent<Image>().Color = UiBuild.Backdrop;
        UiBuild.Label("Title", rt, "PRIZE WHEEL", 48, new Vector2(0f, 320f), new Vector2(600f, 60f)).Color = Gold;
        var screen = so.AddComponent<UIRouletteScreen>();
        screen.timer = RewardAssets.RouletteTimer;
        // Copies the script into the screen's own list, so entries removed during play do not
        // change the static array, and a newly built screen starts with both entries again.
        screen.randomList.AddRange(RewardAssets.Script);
        screen.slots = RewardAssets.WheelPieces();
        screen.onRouletteSpinEnd = Resources.Load<VoidEventChannel>(RewardAssets.SpinEndChannelPath);
        // The wheel receives the screen's own array and list, not copies. A change made to either
        // by one of them is seen by the other.
        screen.roulette = BuildWheel(rt, new Vector2(0f, 30f), screen.slots, screen.randomList, screen.onRouletteSpinEnd);
        // The two out arguments write straight into the screen's fields, so both are set by the
        // time the call returns.
        var controls = Controls(rt, ScreenSpinButton, ScreenCloseButton, RewardAssets.RouletteTimer, out screen.cooldownVisual, out screen.spinningText);
        screen.spinButton = controls.spin.SceneObject;
        screen.closeButton = controls.close.SceneObject;
        controls.spin.OnClick.AddListener(screen.OnSpinButtonClicked);
        controls.close.OnClick.AddListener(screen.Close);
        so.SetActive(true);
        return so;
    }

    /// <summary>
    /// Builds the free wheel as a child of the HUD instead of as a template. Its root is left
    /// inactive at the end, unlike the other builders, so it stays closed until the ROULETTE button
    /// calls Open.
    /// </summary>
    private static UIRoulettePopup BuildPopup(RectTransform hud)
    {
        var rt = UiBuild.Centered(PopupName, hud, Vector2.Zero, Vector2.Zero);
        // The zero size given above is only a starting point; stretching makes the popup fill the
        // HUD.
        UiBuild.Stretch(rt);
        var so = rt.SceneObject;
        so.SetActive(false);
        // Added directly and not through Picture, so the backdrop's RaycastTarget is not turned
        // off as it is for the decorative images.
        so.AddComponent<Image>().Color = UiBuild.Backdrop;
        UiBuild.Label("Title", rt, "ROULETTE", 48, new Vector2(0f, 320f), new Vector2(600f, 60f)).Color = Gold;
        UiBuild.Label("Free", rt, "A free spin every " + RewardAssets.PopupCooldown + " s", 22, new Vector2(0f, 282f), new Vector2(600f, 30f));
        var popup = so.AddComponent<UIRoulettePopup>();
        popup.timer = RewardAssets.RoulettePopupTimer;
        popup.randomList.AddRange(RewardAssets.Script);
        popup.slots = RewardAssets.WheelPieces();
        // A separate channel from the roulette screen's, so the end of a spin here is not reported
        // as a spin there.
        popup.onRouletteSpinEnd = Resources.Load<VoidEventChannel>(RewardAssets.PopupSpinEndChannelPath);
        popup.roulette = BuildWheel(rt, new Vector2(0f, 30f), popup.slots, popup.randomList, popup.onRouletteSpinEnd);
        var controls = Controls(rt, PopupSpinButton, PopupCloseButton, RewardAssets.RoulettePopupTimer, out popup.cooldownVisual, out popup.spinningText);
        popup.spinButton = controls.spin.SceneObject;
        popup.closeButton = controls.close.SceneObject;
        controls.spin.OnClick.AddListener(popup.OnSpinButtonClicked);
        controls.close.OnClick.AddListener(popup.Close);
        return popup;
    }

    /// <summary>
    /// Creates the controls common to both wheels. The spin button, the cooldown panel and the
    /// spinning label share the point (0, -250), so only one of them should be visible at a time.
    /// This method hides just the label; choosing between the three is left to the owner, which
    /// receives all of them.
    /// </summary>
    private static (Button spin, Button close) Controls(RectTransform parent, string spinName, string closeName, BrantelFramework.Timer timer, out SceneObject cooldown, out SceneObject spinning)
    {
        var spin = UiBuild.Button(spinName, parent, "SPIN!", UiBuild.Primary, new Vector2(0f, -250f), new Vector2(240f, 64f), 34);
        var close = UiBuild.Button(closeName, parent, "CLOSE", UiBuild.Muted, new Vector2(520f, 300f), new Vector2(160f, 60f), 28);
        var cooldownRt = UiBuild.Panel("Cooldown", parent, new Vector2(0f, -250f), new Vector2(300f, 70f));
        UiBuild.Label("Title", cooldownRt, "NEXT SPIN", 20, new Vector2(0f, 18f), new Vector2(280f, 26f));
        var counter = cooldownRt.SceneObject.AddComponent<UITimerCounter>();
        counter.counterMesh = UiBuild.Label("Time", cooldownRt, "00:00:00", 28, new Vector2(0f, -12f), new Vector2(280f, 34f));
        counter.timer = timer;
        cooldown = cooldownRt.SceneObject;
        spinning = UiBuild.Label("Spinning", parent, "SPINNING...", 34, new Vector2(0f, -250f), new Vector2(300f, 60f)).SceneObject;
        // Starts hidden because no spin is running when the controls are built.
        spinning.SetActive(false);
        return (spin, close);
    }

    /// <summary>
    /// Builds the wheel with its parts in two groups. The disc, lines and pieces belong to the
    /// circle handed over as wheelCircle, while the hub and pointer belong to the outer object, so
    /// turning the circle leaves the pointer in place. Both callers still have their own root
    /// inactive at this point.
    /// </summary>
    private static PickerWheel BuildWheel(RectTransform parent, Vector2 position, WheelPiece[] pieces, List<int> script, VoidEventChannel onEnd)
    {
        var rt = UiBuild.Centered("PickerWheel", parent, position, new Vector2(520f, 520f));
        var so = rt.SceneObject;
        so.SetActive(false);
        var circle = UiBuild.Centered("WheelCircle", rt, Vector2.Zero, new Vector2(500f, 500f));
        var rim = circle.SceneObject.AddComponent<Image>();
        rim.Sprite = Sprite.Icon("circle");
        rim.Color = Gold;
        // The disc is 476 across on a circle of 500, which leaves a gold ring 12 wide.
        var disc = Picture("Disc", circle, Vector2.Zero, new Vector2(476f, 476f), Sprite.Icon("circle"));
        disc.Color = new Color(0.16f, 0.18f, 0.28f);
        // Lines come before pieces so that the pieces are drawn over them. Both holders have no
        // size and sit at the centre, the point the template offsets are measured from.
        var lines = UiBuild.Centered("Lines", circle, Vector2.Zero, Vector2.Zero);
        var piecesParent = UiBuild.Centered("Pieces", circle, Vector2.Zero, Vector2.Zero);
        var hub = Picture("Hub", rt, Vector2.Zero, new Vector2(70f, 70f), Sprite.Icon("circle"));
        hub.Color = Gold;
        // The circle's radius is 250. A pointer 56 high centred at 262 spans 234 to 290, so it
        // overlaps the rim from outside.
        var pointer = Picture("Pointer", rt, new Vector2(0f, 262f), new Vector2(56f, 56f), Sprite.Icon("arrow_down"));
        pointer.Color = UiBuild.Danger;
        var wheel = so.AddComponent<PickerWheel>();
        wheel.lineTemplate = Templates.Get(WheelLineName);
        wheel.linesParent = lines.Transform;
        wheel.PickerWheelTransform = rt.Transform;
        wheel.wheelCircle = circle.Transform;
        wheel.pieceTemplate = Templates.Get(WheelPieceName);
        wheel.wheelPiecesParent = piecesParent.Transform;
        wheel.spinDuration = 5;
        // The length of this array decides how many prizes the wheel has, and the numbers in the
        // script are indexes into it.
        wheel.wheelPieces = pieces;
        wheel.randomList = script;
        wheel.onSpinEndEvent = onEnd;
        var source = so.AddComponent<Engine.AudioSource>();
        // Keeps the tick from sounding as soon as the wheel appears; the clip is only made ready
        // here.
        source.PlayOnAwake = false;
        source.Clip = Resources.Load<AudioClip>(RewardAssets.TickPath);
        wheel.audioSource = source;
        so.SetActive(true);
        return wheel;
    }

    /// <summary>
    /// Builds the template for one prize. The root has no size and the content is set above it, so
    /// turning the root about its centre carries the content around the wheel. The background
    /// reaches from 108 to 212, inside the disc's radius of 238.
    /// </summary>
    private static SceneObject BuildPiece()
    {
        var so = new SceneObject(WheelPieceName);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = Vector2.Zero;
        var background = Picture("Background", rt, new Vector2(0f, 160f), new Vector2(104f, 104f), Sprite.Rounded(18f));
        // The icon covers 144 to 200 and the count 113 to 143, so the number stays clear below the
        // picture.
        var icon = Picture("Icon", rt, new Vector2(0f, 172f), new Vector2(56f, 56f), null);
        var count = UiBuild.Label("Count", rt, string.Empty, 26, new Vector2(0f, 128f), new Vector2(100f, 30f));
        var piece = so.AddComponent<UIWheelPiece>();
        piece.background = background;
        piece.icon = icon;
        piece.countMesh = count;
        return so;
    }

    /// <summary>
    /// Builds the template for a dividing line, using the same sizeless root as the pieces so that
    /// it too can be turned into place.
    /// </summary>
    private static SceneObject BuildLine()
    {
        var so = new SceneObject(WheelLineName);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = Vector2.Zero;
        // A length of 170 centred at 150 runs from 65 to 235: it starts outside the hub's radius
        // of 35 and ends just short of the disc's edge at 238.
        Picture("Line", rt, new Vector2(0f, 150f), new Vector2(5f, 170f), null).Color = new Color(1f, 1f, 1f, 0.35f);
        return so;
    }

    /// <summary>
    /// Creates a decorative image centred at the given position. A null sprite is allowed and
    /// leaves the image's Sprite untouched, which suits icons that get their picture later and the
    /// plain wheel line.
    /// </summary>
    private static Image Picture(string name, RectTransform parent, Vector2 position, Vector2 size, Sprite sprite)
    {
        var image = UiBuild.Centered(name, parent, position, size).SceneObject.AddComponent<Image>();
        if (sprite != null)
            image.Sprite = sprite;
        // Turned off so that pictures lying over a button, such as the ready badge on ROULETTE, do
        // not take its clicks.
        image.RaycastTarget = false;
        return image;
    }
}
