/*
 * Checks the path of a name and an avatar from input to the stored profile. The first tests call
 * ProfileName.Clean alone; the later ones open screens through MenuFixture and compare three
 * places: the controller's userData, the texts and pictures shown, and the file read back with
 * LoadUserData. A profile that must be there when the menu opens is written in the fixture's
 * callback, while values assigned to userData afterwards act on the running menu. The grid tests
 * rely on tiles named "Avatars" plus the index and on rows of four.
 */
namespace Serpentine.Game.Tests.Menu;

/// <summary>The player's name and avatar: the name rules, the profile screen, the avatar grid in both modes, and damaged stored values.</summary>
public sealed class ProfileTests
{
    /// <summary>
    /// Control characters are dropped, not turned into blanks: "A", bell, "d", tab, "a", newline
    /// gives "Ada". Blanks inside a name and accents stay, 15 kana are cut to 12, and a name of
    /// nothing but blanks and control characters becomes empty.
    /// </summary>
    public static TheoryData<string, string> NameCases => new()
    {
        { "  Ada  ", "Ada" },
        { "A\u0007d\ta\n", "Ada" },
        { "\t \u0000", "" },
        { new string('W', 10_000), new string('W', ProfileName.MAX_LENGTH) },
        { "さくらさくらさくらさくらさくら", "さくらさくらさくらさくら" },
        { "Ana María", "Ana María" },
    };

    [Theory]
    [MemberData(nameof(NameCases))]
    public void A_name_loses_control_characters_and_outer_blanks_and_keeps_at_most_twelve_letters_with_their_marks(string typed, string kept) =>
        Assert.Equal(kept, ProfileName.Clean(typed));

    /// <summary>
    /// In this script a visible letter can take several chars, so a cut by char count could split a
    /// letter from its vowel sign. The limit is therefore counted in text elements.
    /// </summary>
    [Fact]
    public void A_long_Devanagari_name_is_cut_between_letters_never_inside_one()
    {
        const string typed = "सीढ़ियाँ चढ़ो सीढ़ियाँ चढ़ो सीढ़ियाँ";
        var kept = ProfileName.Clean(typed);
        Assert.Equal(ProfileName.MAX_LENGTH, new System.Globalization.StringInfo(kept).LengthInTextElements);
        Assert.StartsWith(kept, typed);
        // Looks at the first character left out. Were it a combining mark, it would belong to the
        // last letter kept, and the cut would have gone through that letter.
        var next = char.GetUnicodeCategory(typed[kept.Length]);
        Assert.NotEqual(System.Globalization.UnicodeCategory.NonSpacingMark, next);
        Assert.NotEqual(System.Globalization.UnicodeCategory.SpacingCombiningMark, next);
    }

    [Theory]
    [InlineData("  Bo  ", "Bo")]
    [InlineData("   ", "Ada")]
    [InlineData("", "Ada")]
    public void Closing_the_profile_keeps_a_typed_name_and_an_empty_one_leaves_the_stored_name(string typed, string shown)
    {
        using var menu = new MenuFixture();
        menu.controller.userData.userName = "Ada";
        // The bytes are taken before the screen opens, so the last assertion can tell whether
        // closing wrote the file: "Bo" must change it, an empty or blank name must not.
        var stored = File.ReadAllBytes(User.UserSystem.absFilePath);
        menu.keys.OpenProfileScreen();
        menu.host.Step(2);
        menu.controller.profileScreenNameInputField!.text = typed;
        menu.host.Press(KeyCode.Escape);
        Assert.False(MenuFixture.IsOpen(menu.keys.profileCanvas));
        Assert.Equal(shown, menu.controller.userData.userName);
        Assert.Equal(shown, menu.controller.profileNameText!.text);
        Assert.Equal(shown, menu.controller.profileScreenNameInputField.text);
        Assert.Equal(shown != "Ada", !stored.SequenceEqual(File.ReadAllBytes(User.UserSystem.absFilePath)));
    }

    [Fact]
    public void A_name_typed_before_an_avatar_is_chosen_stays_in_the_field_and_is_stored_with_it_on_closing()
    {
        using var menu = new MenuFixture();
        menu.controller.userData.userName = "Ada";
        menu.keys.OpenProfileScreen();
        menu.host.Step(2);
        menu.controller.profileScreenNameInputField!.text = "Bo";
        menu.keys.OpenAvatarScreen();
        menu.host.Step(3);
        menu.host.Tap("Avatars5");
        Assert.True(MenuFixture.IsOpen(menu.keys.profileCanvas));
        Assert.Equal("Bo", menu.controller.profileScreenNameInputField.text);

        // Choosing the avatar has already closed the grid, so this Escape reaches the profile, and
        // closing the profile is what stores the typed name.
        menu.host.Press(KeyCode.Escape);
        var stored = User.UserSystem.LoadUserData();
        Assert.Equal(("Bo", 5), (stored.userName, stored.avatarId));
        Assert.Equal("Bo", menu.controller.profileNameText!.text);
    }

    // An unchosen name (empty, or the English word an older profile stored) follows the language; a typed one stays.
    [Theory]
    [InlineData("", "Player", "Oyuncu")]
    [InlineData("Player", "Player", "Oyuncu")]
    [InlineData("Pemain", "Player", "Oyuncu")]
    [InlineData("Ada", "Ada", "Ada")]
    public void A_name_not_chosen_is_the_word_for_player_of_the_language_shown(string stored, string english, string turkish)
    {
        // The profile is written before the menu opens, so it takes the normal loading path.
        // "Pemain", the Malay word for player, shows that the word of another language also counts
        // as a name not chosen.
        using var menu = new MenuFixture(() => User.UserSystem.SaveToFile(new UserData { userName = stored, avatarId = 3 }));
        Assert.Equal(english, menu.controller.profileNameText!.text);

        // Closing the profile with the shown word untouched does not make it a chosen name.
        menu.keys.OpenProfileScreen();
        menu.host.Step(2);
        Assert.Equal(english, menu.controller.profileScreenNameInputField!.text);
        menu.host.Press(KeyCode.Escape);
        // The file keeps its old text, even an empty one. Storing the shown "Player" instead would
        // turn a placeholder into a name.
        Assert.Equal(stored, User.UserSystem.LoadUserData().userName);

        // The language changes while the menu is open, and the shown name must follow without a
        // reload. The match setup is checked too, because it takes the name from userData and not
        // from the text on screen.
        LocalizationSystem.Language = GameSettings.LANGUAGE_TURKISH;
        Assert.Equal(turkish, menu.controller.profileNameText!.text);
        Assert.Equal(turkish, MenuMatchSetups.Tutorial(menu.controller.userData).playerNames[0]);
    }

    [Fact]
    public void Typing_past_the_limit_stops_the_name_growing_with_a_delete_sound()
    {
        using var menu = new MenuFixture();
        menu.keys.OpenProfileScreen();
        menu.host.Step(2);
        // The field is emptied first so that the twelve letters fill it exactly. The sounds are
        // counted after them, which leaves only the rejected thirteenth key to be heard.
        menu.controller.profileScreenNameInputField!.text = "";
        menu.host.Tap("InputName");
        menu.host.Type("Abcdefghijkl");
        var before = menu.host.sounds.Count;
        menu.host.Type("m");
        Assert.Equal("Abcdefghijkl", menu.controller.profileScreenNameInputField!.text);
        Assert.Equal(["Text_Delete"], menu.SoundsSince(before));
    }

    [Fact]
    public void The_profile_grid_lists_every_avatar_and_a_click_stores_it_shows_it_and_closes()
    {
        using var menu = new MenuFixture();
        // The 16 avatars have indices 0 to 15, so 16 is one too many. Opening the grid brings it
        // back to 0, whose tile must then carry the selection mark.
        menu.controller.userData.avatarId = MenuFixture.AVATARS;
        menu.keys.OpenProfileScreen();
        menu.keys.OpenAvatarScreen();
        menu.host.Step(3);
        var screen = menu.keys.avatarScreenController!;
        Assert.Equal(MenuFixture.AVATARS, screen.instantiatedAvatars.Count);
        Assert.Equal(0, menu.controller.userData.avatarId); // one past the catalogue wraps round
        Assert.True(screen.instantiatedAvatars[0].transform.Find("ImgSelected")!.gameObject.activeSelf);

        menu.events.Clear();
        menu.host.Tap("Avatars5");
        Assert.Equal(5, menu.controller.userData.avatarId);
        Assert.Equal(["MainScene:AvatarScreen:UserSelectAvatar5", "MainScene:ExitAvatarScreen"], menu.events);
        Assert.False(MenuFixture.IsOpen(menu.keys.avatarCanvas));
        Assert.True(MenuFixture.IsOpen(menu.keys.profileCanvas));
        // Indices start at 0 and picture names at 1, so index 5 shows "avatar_06".
        Assert.All(menu.controller.UserAvatars, a => Assert.Equal("avatar_06", a.sprite!.name));
        Assert.Equal(5, User.UserSystem.LoadUserData().avatarId);
    }

    [Fact]
    public void In_custom_mode_the_grid_starts_with_random_and_leaves_out_the_avatars_other_seats_hold()
    {
        using var menu = new MenuFixture();
        menu.OpenCustom();
        var seats = menu.custom.players;
        // Two seats take avatars 5 and 9, and a third is switched to human before its picture is
        // tapped. The grid then opens on behalf of that third seat.
        seats[0].SetAvatar(5, false);
        seats[1].SetAvatar(9, false);
        seats[2].toggleHuman!.isOn = true;
        menu.host.Tap(((RectTransform)seats[2].playerAvatar!.transform.parent!).worldRect.center);
        menu.host.Step(3);
        var names = menu.keys.avatarScreenController!.instantiatedAvatars.Select(t => t.name).ToList();
        Assert.Equal("RandomAvatar", names[0]);
        Assert.DoesNotContain("Avatars5", names);
        Assert.DoesNotContain("Avatars9", names);
        // 16 avatars less the two held by other seats, plus the random entry, make 15 tiles.
        Assert.Equal(MenuFixture.AVATARS - 1, names.Count);

        menu.events.Clear();
        menu.host.Tap("Avatars3");
        Assert.Equal(3, seats[2].avatarIndex);
        // "Player2" is the seat's index counted from 0, the third seat. The seat reports its new
        // avatar between the grid's choice and the closing of the grid.
        Assert.Equal(["MainScene:AvatarScreen:CustomSelectAvatar3", "MainScene:CustomScreen:Player2AvatarSelect3", "MainScene:ExitAvatarScreen"], menu.events);
    }

    [Fact]
    public void The_arrow_keys_walk_the_grid_and_Enter_chooses()
    {
        using var menu = new MenuFixture();
        menu.controller.userData.avatarId = 1;
        menu.keys.OpenAvatarScreen();
        menu.host.Step(3);
        // The first arrow only puts the focus on the chosen tile, 1. The second moves to 2, Down
        // adds a row of four to reach 6, Left goes back to 5, and Return stores it.
        menu.host.Press(KeyCode.RightArrow);
        menu.host.Press(KeyCode.RightArrow);
        menu.host.Press(KeyCode.DownArrow);
        menu.host.Press(KeyCode.LeftArrow);
        menu.host.Press(KeyCode.Return);
        Assert.Equal(1 + 1 + 4 - 1, menu.controller.userData.avatarId);
    }

    [Fact]
    public void The_avatar_grid_opens_scrolled_to_the_chosen_avatar_and_follows_the_arrows()
    {
        const int avatars = 48; // twelve rows: more than the view holds
        using var menu = new MenuFixture(avatars: avatars);
        menu.controller.userData.avatarId = 45;
        menu.keys.OpenAvatarScreen();
        menu.host.Step(3);
        var view = menu.host.Find("AvatarScroll").rectTransform.worldRect;
        var tiles = menu.keys.avatarScreenController!.instantiatedAvatars;
        // A tile is in view when its full height lies inside the scroll area, with half a unit
        // allowed for rounding. Sideways position is not tested.
        bool InView(int i) => tiles[i].rectTransform.worldRect is var r && r.yMin >= view.yMin - 0.5f && r.yMax <= view.yMax + 0.5f;
        Assert.True(InView(45), "the grid opens on the chosen avatar");
        Assert.False(InView(1), "the grid opens scrolled down");

        // up the column to the top, then down to the bottom: the focused tile stays in view all along
        for (var step = 0; step < 12; step++) // the first press takes the chosen tile
        {
            menu.host.Press(KeyCode.UpArrow);
            var focused = tiles.FindIndex(t => t.GetComponent<Button>()!.isSelected);
            Assert.True(InView(focused), $"tile {focused} is out of view after {step + 1} presses up");
        }
        Assert.True(tiles[1].GetComponent<Button>()!.isSelected);
        // The focus is already on tile 1, so the way back takes eleven presses, one fewer than the
        // way up.
        for (var step = 0; step < 11; step++)
            menu.host.Press(KeyCode.DownArrow);
        Assert.True(tiles[45].GetComponent<Button>()!.isSelected);
        Assert.True(InView(45));
    }

    /// <summary>
    /// Covers the five repairs together, to show that one damaged value does not keep the others
    /// from being corrected.
    /// </summary>
    [Fact]
    public void Damaged_stored_values_open_the_menu_with_the_nearest_valid_ones_and_one_line_each()
    {
        using var menu = new MenuFixture(() =>
        {
            // The name is far over the limit, and the avatar index is 23, which wraps round the 16
            // pictures to 7.
            User.UserSystem.SaveToFile(new UserData { userName = new string('x', 10_000), avatarId = MenuFixture.AVATARS + 7 });
            Prefs.SetInt("diamonds", -50);
            Prefs.SetInt("language", 12345);
            Prefs.SetInt("textSize", 175);
        });
        Assert.Equal(new string('x', ProfileName.MAX_LENGTH), menu.controller.profileNameText!.text);
        Assert.Equal(7, menu.controller.userData.avatarId);
        // A negative balance is raised to zero, while a language or text size that is not accepted
        // falls back to its default.
        Assert.Equal("0", menu.controller.diamondsText!.text);
        Assert.Equal(GameSettings.defaultLanguage, GameSettings.Language);
        Assert.Equal(GameSettings.defaultTextSize, GameSettings.TextSize);
        // Exactly one warning may mention each value, so a repair repeated at every read would
        // fail here. The message lists the warnings found.
        foreach (var what in new[] { "stored name", "stored avatar", "diamonds -50 -> 0", "stored language", "stored text size" })
            Assert.True(menu.host.log.Count(l => l.StartsWith("Warning") && l.Contains(what)) == 1, what + ": " + string.Join(" / ", menu.host.log.Where(l => l.StartsWith("Warning"))));
        // The shortened name is also written back to the file, not just shown.
        Assert.Equal(new string('x', ProfileName.MAX_LENGTH), User.UserSystem.LoadUserData().userName);
    }
}
