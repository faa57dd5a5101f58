namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// The keyboard on the real window at its first size (540 x 960): leaving the profile's name field, the
/// avatar grid following the focus, and the question Escape asks on the bare menu. What the game did is
/// read from the design events it writes as they happen.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardTests : IDisposable
{
    const int ProfileX = 150, ProfileY = 57;
    const int NameFieldX = 270, NameFieldY = 606;
    const int ChangeAvatarX = 270, ChangeAvatarY = 482;

    readonly ReturningPlayerFolder _folder = new("serpentine-keys-");

    public void Dispose() => _folder.Dispose();

    (GameProcess game, X11Window window) StartOnTheMenu()
    {
        WindowCollection.RequireDisplay();
        var game = new GameProcess("--data-dir", _folder.path, "--report-first-frame");
        var window = X11Window.Of(game.pid);
        Assert.True(game.WaitForOutput("scene-frame MainMenu", 90), game.stderr);
        Thread.Sleep(800); // the menu fades in
        return (game, window);
    }

    List<string> Events() => _folder.Events();

    // A click that falls inside one long frame (the collections of a new scene's first second) can be
    // lost, as the window's button is read once a frame; the player clicks again, and so does the test.
    void ClickFor(X11Window window, int x, int y, string designEvent)
    {
        var before = Events().Count(e => e == designEvent);
        bool Sent() => Events().Count(e => e == designEvent) > before;
        for (var attempt = 0; attempt < 3 && !Sent(); attempt++)
        {
            window.Click(x, y);
            var until = DateTime.UtcNow.AddSeconds(3);
            while (!Sent() && DateTime.UtcNow < until)
                Thread.Sleep(100);
        }
        Assert.True(Sent(), $"three clicks sent no event {designEvent}; the game sent {string.Join(", ", Events())}");
    }

    void WaitForEvent(string name, int seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!Events().Contains(name) && DateTime.UtcNow < until)
            Thread.Sleep(100);
        Assert.True(Events().Contains(name), $"no event {name}; the game sent {string.Join(", ", Events())}");
    }

    static void Stop(GameProcess game)
    {
        game.Signal("TERM");
        game.AssertExit(0, 30);
    }

    [Fact]
    public void Tab_out_of_the_name_field_reaches_the_next_control()
    {
        var (game, window) = StartOnTheMenu();
        using var _ = game;
        ClickFor(window, ProfileX, ProfileY, "MainScene:OpenProfileScreen");
        Thread.Sleep(500);
        window.Click(NameFieldX, NameFieldY);
        window.Key("ctrl+a");
        window.Type("Ada");
        // Tab leaves the field with its text, onto the OK button below it, which Enter presses
        window.Key("Tab");
        window.Key("Return");
        WaitForEvent("MainScene:ExitProfileScreen");
        var events = Events();
        Assert.True(events.IndexOf("MainScene:ProfileScreen:ChangeUsername") is var changed && changed >= 0 && changed < events.IndexOf("MainScene:ExitProfileScreen"),
            $"the name's edit did not end before the screen closed: {string.Join(", ", events)}");
        Stop(game);
    }

    // The gold ring around the focused tile: its bounds in the window, or null where none shows.
    static (int left, int top, int right, int bottom)? RingBounds(X11Window window)
    {
        var (width, height, rgb) = window.Capture();
        (int left, int top, int right, int bottom)? box = null;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var p = rgb[y * width + x];
                if (Math.Abs((int)(p >> 16) - 0xFF) > 3 || Math.Abs((int)(p >> 8 & 0xFF) - 0xD5) > 3 || Math.Abs((int)(p & 0xFF) - 0x4A) > 3)
                    continue;
                box = box is var (l, t, r, b) ? (Math.Min(l, x), Math.Min(t, y), Math.Max(r, x), Math.Max(b, y)) : (x, y, x, y);
            }
        return box;
    }

    [Fact]
    public void The_avatar_grid_opens_on_the_chosen_avatar_and_follows_the_focus()
    {
        var (game, window) = StartOnTheMenu();
        using var _ = game;
        ClickFor(window, ProfileX, ProfileY, "MainScene:OpenProfileScreen");
        Thread.Sleep(500);
        ClickFor(window, ChangeAvatarX, ChangeAvatarY, "MainScene:OpenAvatarScreen");
        Thread.Sleep(500);
        // seven rows down (the first press takes the chosen tile), out of the first view, and chosen with Enter
        for (var i = 0; i < 8; i++)
            window.Key("Down");
        window.Key("Return");
        WaitForEvent("MainScene:ExitAvatarScreen");
        Assert.Contains(Events(), e => e.StartsWith("MainScene:AvatarScreen:UserSelectAvatar", StringComparison.Ordinal));

        // open again: the grid shows the chosen tile whole, and every tile the arrows reach on the way up,
        // its ring whole (a square around the round tile) and never cut by the view's edge or drawn over the title
        ClickFor(window, ChangeAvatarX, ChangeAvatarY, "MainScene:OpenAvatarScreen");
        Thread.Sleep(800);
        int? lastTop = null;
        for (var i = 0; i < 7; i++)
        {
            window.Key("Up");
            Thread.Sleep(300);
            var ring = RingBounds(window);
            Assert.True(ring is not null, $"no focus ring after {i + 1} presses up");
            var (left, top, right, bottom) = ring.Value;
            Assert.True(Math.Abs(right - left - (bottom - top)) <= 3, $"the ring after {i + 1} presses up is cut: {ring}");
            Assert.True(lastTop is null || top <= lastTop, $"the ring went down after {i + 1} presses up");
            lastTop = top;
        }
        Stop(game);
    }

    [Fact]
    public void Escape_on_the_menu_asks_and_no_stays_and_yes_quits()
    {
        var (game, window) = StartOnTheMenu();
        using var _ = game;
        window.Key("Escape");
        Thread.Sleep(1500);
        Assert.False(game.hasExited, "Escape quit at once");
        window.Key("Escape"); // answers no
        Thread.Sleep(500);
        window.Key("Escape");
        Thread.Sleep(500);
        window.Key("Return"); // on "no", chosen when the question opens
        Thread.Sleep(1000);
        Assert.False(game.hasExited, "no quit the game");
        Assert.DoesNotContain("MainScene:QuitGame", Events());

        window.Key("Escape");
        Thread.Sleep(500);
        window.Key("Tab"); // from no to yes
        window.Key("Return");
        game.AssertExit(0, 30);
        Assert.Contains("MainScene:QuitGame", Events());
        // the same orderly quit as closing the window
        Assert.Contains("Serpentine quit: the game quit", File.ReadAllText(Path.Combine(_folder.path, "serpentine.log")));
    }
}
