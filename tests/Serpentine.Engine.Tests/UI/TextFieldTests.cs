/*
 * Drives a small form through simulated keys, taps and pointer moves, and checks the text, caret,
 * selection and focus that result. The constructor registers and loads a scene with two input
 * fields, an enabled button, a disabled one and a watcher for keys that reach the scene, then
 * hooks listeners that log ended edits. A test usually taps the first field, plays a key script
 * through Keys and compares the outcome. xUnit makes a new instance for each case, so the host and
 * the logs start fresh.
 */
using Serpentine.Engine.Backends;
using Serpentine.Engine.Backends.Headless;
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.UI;

/// <summary>A form of two name fields and a button, driven by keys as a player would.</summary>
public sealed class TextFieldTests : IDisposable
{
    /// <summary>
    /// Records the keys that scene code can still see, so an empty list means the form used them
    /// up. It polls just the five keys named in Update; Tab, for one, would go unnoticed.
    /// </summary>
    sealed class KeyWatcher : Behaviour
    {
        public readonly List<KeyCode> seen = [];

        protected override void Update()
        {
            foreach (var key in (KeyCode[])[KeyCode.Escape, KeyCode.Return, KeyCode.Space, KeyCode.LeftArrow, KeyCode.A])
                if (Input.GetKeyDown(key))
                    seen.Add(key);
        }
    }

    readonly TestHost _host = new();
    readonly List<string> _ended = [];
    readonly List<string> _pressed = [];
    /// <summary>
    /// These three are filled by the scene builder, so they can be used only after the constructor
    /// has loaded scene 0.
    /// </summary>
    InputField _first = null!;
    InputField _second = null!;
    KeyWatcher _game = null!;

    public TextFieldTests()
    {
        _host.Register(0, "Form", () =>
        {
            _game = new SceneObject("Game").AddComponent<KeyWatcher>();
            var canvas = Canvas.Create("Canvas");
            _first = Field(canvas.transform, "First", 0.8f);
            _second = Field(canvas.transform, "Second", 0.6f);
            var button = SceneObject.CreateUI("Go", canvas.transform);
            button.AddComponent<Image>();
            button.rectTransform.Place(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(300, 120));
            button.AddComponent<Button>().onClick.AddListener(() => _pressed.Add("Go"));
            var off = SceneObject.CreateUI("Off", canvas.transform);
            off.AddComponent<Image>();
            off.rectTransform.Place(new Vector2(0.5f, 0.1f), Vector2.Zero, new Vector2(300, 120));
            // Not interactable, so Tab passes over it: going back from the first field lands on
            // "Go", although this button stands lower.
            off.AddComponent<Button>().interactable = false;
        });
        _host.Load(0);
        _host.Step();
        // Hooked after the load because the fields do not exist before it. The prefix lets one
        // list show both whose edit ended and in what order.
        _first.onEndEdit.AddListener(t => _ended.Add("First:" + t));
        _second.onEndEdit.AddListener(t => _ended.Add("Second:" + t));
    }

    public void Dispose() => _host.Dispose();

    static InputField Field(Transform canvas, string name, float y)
    {
        var o = SceneObject.CreateUI(name, canvas);
        o.AddComponent<Image>();
        o.rectTransform.Place(new Vector2(0.5f, y), Vector2.Zero, new Vector2(700, 110));
        var field = o.AddComponent<InputField>();
        // "Ada Lovelace" has 12 characters, which leaves room for 4 more; the typing and pasting
        // cases count on that.
        field.characterLimit = 16;
        var label = SceneObject.CreateUI("Label", o.transform).AddComponent<Text>();
        label.rectTransform.Stretch();
        field.textComponent = label;
        field.SetTextWithoutNotify("Ada Lovelace");
        return field;
    }

    // Keys separated by spaces: a key's name, Ctrl+ or Shift+ a key, or type:TEXT.
    void Keys(string keys)
    {
        foreach (var k in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Scripts are split at spaces, so a typed space is written as an underscore: type:_B
            // types " B". A misspelt key name makes Enum.Parse throw, which fails the test instead
            // of skipping the key.
            if (k.StartsWith("type:", StringComparison.Ordinal))
                _host.Type(k[5..].Replace('_', ' '));
            else if (k.StartsWith("Ctrl+", StringComparison.Ordinal))
                _host.Press(KeyCode.LeftControl, Enum.Parse<KeyCode>(k[5..]));
            else if (k.StartsWith("Shift+", StringComparison.Ordinal))
                _host.Press(KeyCode.LeftShift, Enum.Parse<KeyCode>(k[6..]));
            else
                _host.Press(Enum.Parse<KeyCode>(k));
        }
    }

    // The keys pressed in the first field after a click put its caret at the end of "Ada Lovelace",
    // the text it holds then and where its caret stands.
    public static TheoryData<string, string, int> EditCases => new()
    {
        { "type:!", "Ada Lovelace!", 13 },
        { "Backspace Backspace", "Ada Lovela", 10 },
        { "Home type:X", "XAda Lovelace", 1 },
        { "Home Delete", "da Lovelace", 0 },
        { "Home End type:!", "Ada Lovelace!", 13 },
        { "LeftArrow LeftArrow type:-", "Ada Lovela-ce", 11 },
        { "Home RightArrow RightArrow RightArrow RightArrow Delete", "Ada ovelace", 4 },
        { "Ctrl+Backspace", "Ada ", 4 },
        { "Ctrl+Backspace Ctrl+Backspace", "", 0 },
        { "Ctrl+LeftArrow type:x", "Ada xLovelace", 5 },
        { "Home Ctrl+RightArrow Ctrl+Delete", "Ada", 3 },
        { "Ctrl+A type:Bo", "Bo", 2 },
        { "Ctrl+A Backspace", "", 0 },
        { "Ctrl+A Delete type:Grace", "Grace", 5 },
        { "Ctrl+A LeftArrow type:_", " Ada Lovelace", 1 },
        { "type:_Byron_King", "Ada Lovelace Byr", 16 }, // the limit keeps the start
        { "Home Home Backspace LeftArrow", "Ada Lovelace", 0 }, // nothing before the start
        { "Delete", "Ada Lovelace", 12 }, // nothing after the end
    };

    /// <summary>
    /// Word jumps differ by direction. Ctrl+LeftArrow from the end stops at 4, before the "L",
    /// while Ctrl+RightArrow from the start stops at 3, after "Ada", so Ctrl+Delete there removes
    /// the space and "Lovelace" together. After Ctrl+A, LeftArrow drops the selection and puts the
    /// caret at its start.
    /// </summary>
    [Theory]
    [MemberData(nameof(EditCases))]
    public void The_editing_keys_change_the_text_at_the_caret(string keys, string text, int caret)
    {
        _host.Tap("First");
        Assert.True(_first.isFocused);
        Keys(keys);
        Assert.Equal(text, _first.text);
        Assert.Equal(caret, _first.caretPosition);
        Assert.True(_first.isFocused);
        Assert.Empty(_game.seen); // the scene saw none of the field's keys
    }

    [Fact]
    public void A_letter_with_its_mark_and_an_emoji_are_one_step_of_the_caret()
    {
        _host.Tap("First");
        // The first Backspace removes the emoji, two UTF-16 units, and the second the e with its
        // mark, leaving "Jos" before the last e. Deleting by code point would give "Josee"
        // instead.
        Keys("Ctrl+A type:Jose\u0301😀 Backspace Backspace type:e");
        Assert.Equal("Jose", _first.text);
    }

    // What the clipboard holds, and the field's text after Ctrl+V at the end of "Ada " (the limit is 16).
    public static TheoryData<string?, string> PasteCases => new()
    {
        { "Byron", "Ada Byron" },
        { "King\nof\tLovelace", "Ada King of Love" },
        { "\u0007", "Ada " },
        { null, "Ada " },
    };

    /// <summary>
    /// Line breaks and tabs become spaces and other control characters are dropped. "Ada " leaves
    /// 12 places, so "King of Lovelace" is cut to "King of Love".
    /// </summary>
    [Theory]
    [MemberData(nameof(PasteCases))]
    public void Ctrl_V_pastes_the_clipboard_as_one_line_within_the_limit(string? clipboard, string text)
    {
        _host.backend.clipboard = clipboard;
        _host.Tap("First");
        Keys("Ctrl+Backspace Ctrl+V");
        Assert.Equal(text, _first.text);
    }

    // Keys pressed while the first field is edited, who is selected after them, and the edits that ended.
    public static TheoryData<string, string, string[]> LeaveCases => new()
    {
        { "type:_B Tab", "Second", ["First:Ada Lovelace B"] },
        { "type:_B Return", "Second", ["First:Ada Lovelace B"] },
        { "type:_B Shift+Tab", "Go", ["First:Ada Lovelace B"] }, // back past the first, round to the last
        { "Tab Tab", "Go", ["First:Ada Lovelace", "Second:Ada Lovelace"] },
        { "Tab Shift+Tab", "First", ["First:Ada Lovelace", "Second:Ada Lovelace"] },
        { "Tab Tab Return", "Go", ["First:Ada Lovelace", "Second:Ada Lovelace"] },
    };

    /// <summary>
    /// Leaving a field reports its edit even when the text did not change, so "Tab Tab" logs both
    /// fields. Return in a field moves on just as Tab does.
    /// </summary>
    [Theory]
    [MemberData(nameof(LeaveCases))]
    public void Tab_and_Enter_end_the_edit_keeping_the_text_and_move_on(string keys, string selected, string[] ended)
    {
        _host.Tap("First");
        Keys(keys);
        Assert.Equal(selected, Selectable.current?.name);
        Assert.Equal(ended, _ended);
        // Only the script "Tab Tab Return" ends this way: its Return arrives when the button is
        // selected and presses it, while a Return inside a field must press nothing.
        Assert.Equal(keys.EndsWith("Tab Return", StringComparison.Ordinal) ? ["Go"] : [], _pressed);
        Assert.Empty(_game.seen);
    }

    /// <summary>
    /// A tap puts the caret at the end, but Tab selects the whole text. Without that selection the
    /// second field would hold "Ada LovelaceGrac", cut at the limit.
    /// </summary>
    [Fact]
    public void Tab_into_a_field_selects_its_text_so_typing_replaces_it()
    {
        _host.Tap("First");
        Keys("Tab type:Grace");
        Assert.Equal("Grace", _second.text);
        Assert.Equal("Ada Lovelace", _first.text);
    }

    [Fact]
    public void Escape_puts_back_the_text_the_edit_began_with_and_the_next_escape_reaches_the_scene()
    {
        _host.Tap("First");
        Keys("Ctrl+A type:Bo Escape");
        Assert.Equal("Ada Lovelace", _first.text);
        Assert.False(_first.isFocused);
        // Cancelling also ends the edit, and the listener gets the restored text, not "Bo".
        Assert.Equal(["First:Ada Lovelace"], _ended);
        Assert.Empty(_game.seen);

        // still selected: Enter edits it again, the next Escape goes to the scene (the back key)
        Keys("Escape");
        Assert.Equal([KeyCode.Escape], _game.seen);
        Keys("Return type:!");
        // Return begins the edit with the text selected, so the typed mark replaces it instead of
        // following it.
        Assert.Equal("!", _first.text);
    }

    // Where the pointer rests, and the shape it takes there.
    public static TheoryData<string, PointerShape> PointerCases => new()
    {
        { "Go", PointerShape.Hand },
        { "First", PointerShape.Text },
        { "Off", PointerShape.Arrow },
        { "", PointerShape.Arrow },
    };

    [Theory]
    [MemberData(nameof(PointerCases))]
    public void The_pointer_is_a_hand_over_what_a_click_presses_and_a_bar_over_a_field(string over, PointerShape shape)
    {
        // The pointer visits the button first so that it is a hand beforehand; the arrow cases
        // then prove that the shape changes back.
        _host.PointerTo(_host.ScreenCenterOf("Go"));
        _host.Step();
        // An empty name stands for a spot near the window's corner, away from the form's controls.
        _host.PointerTo(over == "" ? new Vector2(5, 5) : _host.ScreenCenterOf(over));
        _host.Step();
        Assert.Equal(shape, _host.backend.pointerShape);
    }

    [Fact]
    public void The_caret_stands_after_the_letter_it_follows_and_a_selection_covers_the_text()
    {
        _host.Tap("First");
        Keys("Home RightArrow RightArrow RightArrow");
        _host.Step();
        var caret = _host.Find("Caret").rectTransform.worldRect;
        var label = (RectTransform)_host.Find("First").transform.Find("Label")!;
        // The fitted size is used because the letters are drawn at it; it is in canvas units, so
        // the widths below are multiplied by scale.
        var size = label.gameObject.GetComponent<Text>()!.Fit().size;
        var scale = label.worldRect.width / label.rect.width; // screen pixels a canvas unit
        var whole = HeadlessBackend.Measure("Ada Lovelace", size, 0).X * scale;
        var before = HeadlessBackend.Measure("Ada", size, 0).X * scale;
        // The text is centred in its label, so it starts half its width left of the centre. "Ada"
        // is 3 of 12 equally wide characters, which puts the caret a quarter of the way along.
        Assert.Equal(label.worldRect.center.X - whole / 2 + before, caret.center.X, 1);

        Keys("Ctrl+A");
        var selection = _host.Find("Selection").rectTransform.worldRect;
        Assert.Equal(whole, selection.width, 1);
        // Find throws when there is no such object to find, so this shows that the caret is gone
        // while a selection stands.
        Assert.Throws<InvalidOperationException>(() => _host.Find("Caret"));
    }
}
