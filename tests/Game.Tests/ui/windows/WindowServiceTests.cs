/*
 * Checks how windows are opened by identifier, closed and cached, and in what order this is
 * announced. ListenOnBus writes the event bus messages and the static Window events into one list,
 * so the order across both channels can be compared. xUnit builds a new instance of the class for
 * each test, which gives every test its own rig and an empty list. The handlers are not removed
 * one by one; disposing the rig calls Window.ResetStatics.
 */
using Engine;
using Game.Core;
using Game.Tests.Core;
using Game.UI.Windows;

namespace Game.Tests.UI.Windows;

public sealed class WindowServiceTests : IDisposable
{
    private readonly WindowsRig rig = new();
    private readonly List<string> seen = new();

    public void Dispose() => rig.Dispose();

    private void ListenOnBus()
    {
        EventBus.AddListener<OpenWindowEvent>(_ => seen.Add("bus open"));
        EventBus.AddListener<EventClouseWindow>(_ => seen.Add("bus close"));
        Window.OnAnyWindowOpen += w => seen.Add("open " + w.GetType().Name);
        Window.OnAnyWindowClosed += w => seen.Add("closed " + w.GetType().Name);
    }

    [Theory]
    [InlineData(WindowIdentifierMap.MainMenu, "MainMenuWindow")]
    [InlineData(WindowIdentifierMap.MainMenu_Ver2, "MainMenuWindow")]
    [InlineData(WindowIdentifierMap.WinWindow, "WinWindow")]
    [InlineData(WindowIdentifierMap.LoseWindow, "LoseWindow")]
    [InlineData(WindowIdentifierMap.ExitConfirm, "ExitConfirmWindow")]
    [InlineData(WindowIdentifierMap.InDevelopment, "InDevelopmentWindow")]
    public void A_window_opens_by_identifier_below_the_root_and_announces_open_then_close(int id, string type)
    {
        // Listening has to start before the window opens, or the two opening entries would be
        // missed. It adds one handler to each static window event, which agrees with the single
        // subscriber in the log line expected below.
        ListenOnBus();
        var window = rig.Windows.OpenWindow(id);

        Assert.Equal(type, window.GetType().Name);
        Assert.True(window.Transform.IsChildOf(rig.Factory.UIRoot.Transform));
        Assert.Equal(new[] { "bus open", "open " + type }, seen);
        Assert.Contains(rig.Log.Lines, l => l.Message == "[Window] Awake called for " + type + ", Subscribers: 1");

        // Drops the opening entries so that the next comparison sees just what the cleanup
        // announces.
        seen.Clear();
        rig.Factory.Cleanup();
        rig.Host.Step();
        Assert.Equal(new[] { "bus close", "closed " + type }, seen);
    }

    private const int Unregistered = 12345;

    [Fact]
    public void An_unregistered_identifier_opens_nothing_and_announces_nothing()
    {
        ListenOnBus();
        int children = rig.Factory.UIRoot.Transform.ChildCount;
        Assert.Null(rig.Windows.OpenWindow(Unregistered));
        Assert.Empty(seen);
        Assert.Equal(children, rig.Factory.UIRoot.Transform.ChildCount);
    }

    [Fact]
    public void The_close_button_closes_once_and_a_failing_observer_stops_neither_other_observers_nor_windows()
    {
        // The throwing handlers are subscribed before the recording ones on purpose. A plain
        // multicast call runs handlers in order and stops at the first exception, so the recorded
        // entries below appear only if each handler's failure is contained.
        Window.OnAnyWindowOpen += _ => throw new InvalidOperationException("broken banner rule");
        Window.OnAnyWindowClosed += _ => throw new InvalidOperationException("broken detector");
        ListenOnBus();

        var window = rig.Windows.OpenWindow(WindowIdentifierMap.InDevelopment);
        Assert.NotNull(window);
        rig.Ui.Click("InDevelopmentWindow/Panel/CloseButton");
        rig.Host.Step();

        // The variable still holds its reference, so this relies on the engine's own equality,
        // under which a destroyed object equals null. Assert.Null would look at the bare reference
        // instead.
        Assert.True(window == null);
        Assert.Equal(new[] { "bus open", "open InDevelopmentWindow", "bus close", "closed InDevelopmentWindow" }, seen);
        Assert.True(rig.Log.Contains("broken banner rule"));
        Assert.True(rig.Log.Contains("broken detector"));
    }

    [Fact]
    public void The_main_menu_window_is_kept_per_screen_and_made_again_after_cleanup()
    {
        var first = rig.Factory.GetMainMenuWindow(WindowIdentifierMap.MainMenu);
        Assert.Same(first, rig.Factory.GetMainMenuWindow(WindowIdentifierMap.MainMenu));
        rig.Factory.Cleanup();
        rig.Host.Step();
        // The cleanup is followed by a new UI root before a window is requested again, the same
        // order as in the rig's constructor.
        rig.Factory.CreateUIRoot();
        var second = rig.Factory.GetMainMenuWindow(WindowIdentifierMap.MainMenu);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_repeated_window_identifier_is_a_data_error()
    {
        var data = Resources.Load<UIFactoryStaticData>(UIFactoryStaticData.ResourcePath);
        // Adding the first entry a second time makes its identifier occur twice, which Init must
        // reject by throwing.
        data.windows.Add(data.windows[0]);
        Assert.Throws<InvalidOperationException>(() => data.Init());
    }
}
