/*
 * Tests the character screen: the order of its items, how drags settle, buying and choosing, and
 * the guide that points to it. Profile.characters is a bit mask with bit n set for owned character
 * n, while defaultCharacter is a plain index. Open presses the lobby's button and waits for the
 * screen, so OpenLobby has to come first.
 */
namespace Pexmoor.Game.Tests;

public sealed class CharacterSelectTests
{
    [Fact]
    public void OwnedCharactersComeFirstAndADragSettlesOnOne() => Scenario.Run(game =>
    {
        game.OpenLobby();
        (game.Profile.characters, game.Profile.defaultCharacter) = (1 | 1 << 4, 4);
        var screen = Open(game);
        var items = screen.GetComponentsInChildren<CharacterSelectItem>().ToArray();
        // Bits 0 and 4 are set, so these two lead and the others follow in number order. An item's
        // place in the list is therefore not its character's index.
        Assert.Equal([0, 4, 1, 2, 3, 5, 6], items.Select(item => item.index));
        // Character 4 is the default and stands in place 1, which is centred when the screen
        // opens.
        Assert.Equal(360, items[1].transform.position.x, tolerance: 1);
        game.Press("Selected");
        Assert.True(screen.sceneObject.activeSelf);

        game.Run(0.6f);
        // The finger rests for half a second before it lets go, so the distance alone decides: 600
        // pixels lead from place 1 to 3, where character 2 stands.
        game.Drag((660, 760), (60, 760), release: false);
        game.Run(0.5f);
        game.PointerUp();
        game.Run(1);
        Assert.Equal(360, items[3].transform.position.x, tolerance: 1);
        Assert.True(game.Shows("Heavy Plating") && game.Shows("Damage taken -15%, attack +5%.") && game.Shows("x400"));

        game.Press("Character3");
        Assert.True(game.Shows($"{Localizer.Get("MODULE_201_NAME")}, {Localizer.Get("MODULE_228_NAME")}"));
    });

    /// <summary>A quick swipe brings the next character to the centre; a slow one that does not snaps back.</summary>
    [Fact]
    public void AQuickSwipeMovesOneCharacter() => Scenario.Run(game =>
    {
        game.OpenLobby();
        (game.Profile.characters, game.Profile.defaultCharacter) = (0b1111111, 3);
        var screen = Open(game);
        // All seven are owned, so place and index agree and item 3 has neighbours on both sides.
        var items = screen.GetComponentsInChildren<CharacterSelectItem>().ToArray();
        (float pixels, float seconds, int moved)[] swipes =
        [
            (100, 0.05f, 1), (100, 0.1f, 1), (100, 0.2f, 1), (150, 0.05f, 1), (150, 0.1f, 1), (150, 0.2f, 1),
            (-100, 0.1f, -1), (-150, 0.1f, -1), (100, 0.5f, 0),
        ];
        foreach (var (pixels, seconds, moved) in swipes)
        {
            items[3].OnClick();
            game.Run(1);
            // Only the distance and the time matter: 100 pixels within 0.2 seconds move one
            // character, and in half a second none.
            game.Drag((400 + pixels / 2, 760), (400 - pixels / 2, 760), seconds);
            game.Run(1.5f);
            Assert.Equal((pixels, seconds, 3 + moved), (pixels, seconds, screen.selectIndex));
            Assert.Equal(360, items[3 + moved].transform.position.x, tolerance: 1);
        }
    });

    [Fact]
    public void ACharacterIsBoughtForItsPriceAndThenChosen() => Scenario.Run(game =>
    {
        game.ReachTitle();
        game.OpenLobby();
        // One gem short of the price of 200.
        game.Profile.gem = 199;
        var screen = Open(game);
        Buy();
        game.Press("DialogConfirm/OK");
        game.Run(1);
        // The purchase fails without a change to gems or characters, and its confirmation leads
        // away from the screen, so the test returns by the play tab.
        Assert.Equal((199, 1, false), (game.Profile.gem, game.Profile.characters, screen.sceneObject.activeSelf));

        game.Press("TabPlay");
        game.Profile.gem = 200;
        Open(game);
        Buy();
        // Buying sets bit 1 and takes all 200 gems, but character 0 stays the default until the
        // new one is chosen.
        Assert.Equal((0, 0b11, 0), (game.Profile.gem, game.Profile.characters, game.Profile.defaultCharacter));
        string courier = Localizer.Get("CHAR_1_NAME", Localizer.Language.EN_US);
        // The report carries the English name, whatever language the game is shown in.
        Assert.Equal([$$"""{"charName":"{{courier}}"}"""], Reports.Of("buy_char"));
        Assert.Equal(["""{"Content Type":"Gem","Currency":200,"ValueToSum":0}"""], Reports.Of("use_currency", "facebook"));

        game.Press("SelectAble");
        Assert.Equal(1, game.Profile.defaultCharacter);
        Assert.Equal("characters/courier", game.Find<CharacterPreview>()._characterImage.sprite!.path);
        Assert.EndsWith("img_cha_1", game.Find<SubChapterCursor>()._image.sprite!.path);

        // Stops after the question. What comes next depends on the gems, so the caller deals with
        // it.
        void Buy()
        {
            game.Press("Character1");
            game.Press("BuyAble");
            game.Press("DialogQuestion/OK");
        }
    });

    [Fact]
    public void TheGuideShowsOnceAfterTheSecondChapterHasBeenTried() => Scenario.Run(game =>
    {
        game.OpenLobby();
        // Three states are tried: second chapter untouched, tried with two characters owned, and
        // tried with only one. The last alone brings up the guide, and it is gone once the screen
        // has been opened.
        Assert.False(IsGuidedOnReturn());
        game.Profile.stageInfos[1].tryCount = 1;
        game.Profile.characters = 0b11;
        Assert.False(IsGuidedOnReturn());
        game.Profile.characters = 1;
        Assert.True(IsGuidedOnReturn());
        Open(game);
        Assert.False(IsGuidedOnReturn());

        bool IsGuidedOnReturn()
        {
            game.OpenLobby();
            return game.Shows(Localizer.Get("CHARACTER_GUIDE"));
        }
    });

    private static CharacterSelectController Open(GameDriver game)
    {
        game.Press("Characters");
        game.Run(0.5f);
        return game.Find<CharacterSelectController>();
    }
}
