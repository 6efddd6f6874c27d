/*
 * Checks the shared library types: asset loaders and their container, the keyed list, the counters
 * that switch something on or off, and the joining of words. Tests that touch managed assets,
 * scene objects or the clock run inside Scenario.Run; the others work on plain objects.
 */
using LibraryTimeScaler = Vornhale.Stoneware.Libraries.TimeScaler;

namespace Pexmoor.Game.Tests;

public sealed class LibraryTests
{
    private sealed record Item(string key, int value) : IDictListItem<string>;

    [Fact]
    public void LoadersAreFiledByFolderAndEmptyFoldersGo()
    {
        var container = new LoaderContainer();
        var top = new AssetLoader(AssetInfo.Managed("Top.asset"));
        var deep = new AssetLoader(AssetInfo.Managed("A/B/Deep.asset"), typeof(string));
        Assert.True(container.Add(top) && container.Add(deep));
        Assert.False(container.Add(new SpriteLoader(deep.path)));
        Assert.Equal([top, deep, null, null], new[] { "Top", "A/B/Deep", "A/B/Deep.asset", "A/C/Deep" }.Select(container.GetLoader));

        var note = AssetInfo.Managed("A/B/notes/one.txt", "text");
        List<ILoader> candidates = [];
        container.GetLoaders(note, candidates);
        // Top.asset lies in the root and Deep.asset in A/B, so both cover A/B/notes/one.txt, the
        // outer one first. The asset's key in deep drops that folder and the extension, which
        // leaves notes/one.
        Assert.Equal([top, deep], candidates);
        Assert.True(deep.ApplyImport(note));
        Assert.False(deep.ApplyImport(AssetInfo.Managed("A/B/number.txt", 1)));
        Assert.Equal("text", deep.GetAsset<string>("notes/one"));

        Assert.True(container.Remove(deep.path));
        // Top sits in the root itself, so with deep gone the folders A and A/B must go as well.
        Assert.Empty(container.loaders.root.childs);
    }

    [Fact]
    public void AFailedLookUpLogsAndGivesNothing() => Scenario.Run(game =>
    {
        Assert.Same(Sprites.Get("hero/hero"), ManagedAssets.sprite.GetSprite("Hero/Hero"));
        var errors = game.CatchErrors(() =>
        {
            Assert.Null(ManagedAssets.sprite.GetSprite("nobody"));
            Assert.Null(ManagedAssets.sound.GetAsset<SoundClip>("nothing"));
            Assert.Null(ManagedAssets.sound.GetAsset<Sprite>("sfx/coin"));
        });
        Assert.Equal(3, errors.Count);
    });

    [Fact]
    public void TemplateLoadersKeepOnlyWhatHasTheirComponent() => Scenario.Run(game =>
    {
        var template = new SceneObject("Voice").AddComponent<SoundSource>();
        var byPath = new PrefabLoader(AssetInfo.Managed("Paths.asset"), typeof(SoundSource));
        var byType = new PrefabTypeLoader(AssetInfo.Managed("Types.asset"), typeof(SoundSource));
        ILoader[] both = [byPath, byType];
        Assert.All(both, loader => loader.ApplyImport(AssetInfo.Managed("voice.template", template.sceneObject)));
        Assert.Same(template, byPath.GetPrefab<SoundSource>("voice"));
        Assert.Same(template, byType.GetPrefabByType<SoundSource>());

        // A second import at the same path replaces the first: an object without a SoundSource
        // must remove the template, not leave the old one behind.
        Assert.All(both, loader => loader.ApplyImport(AssetInfo.Managed("voice.template", new SceneObject("Mute"))));
        Assert.Empty(byPath.prefabs);
        Assert.Single(game.CatchErrors(() => Assert.Null(byType.GetPrefabByType<SoundSource>())));
    });

    [Fact]
    public void ADictListKeepsItsListAndItsKeysTogether()
    {
        var items = new DictList<string, Item>([new("b", 2), new("a", 1), new("c", 3)]);
        Assert.Throws<ArgumentException>(() => items.Add(new Item("a", 9)));
        // The key matches but the record's value does not, so nothing is removed. Sorting then
        // gives a, b, c, and index 1 takes b out of both the list and the keys.
        Assert.False(items.Remove(new Item("a", 9)));
        items.Sort((x, y) => x.value - y.value);
        Assert.True(items.RemoveAt(1));
        Assert.Equal([1, 3], items.ReadOnly().collection.Select(item => item.value));
        Assert.Equal((true, false), (items.Contains("a"), items.Contains("b")));
    }

    [Fact]
    public void CountersActOnTheFirstHolderAndTheLast() => Scenario.Run(game =>
    {
        List<bool> changes = [];
        var counter = new ReferenceCount(changed => changes.Add(changed.isEnable));
        var (one, two) = (counter.GetToken(), counter.GetToken());
        one.On();
        // A token counts once however often it is switched on; were it counted twice, the two Off
        // calls would leave one holder and no false would follow.
        one.On();
        two.On();
        one.Off();
        two.Off();
        Assert.Equal([true, false], changes);

        LibraryTimeScaler.Disable();
        LibraryTimeScaler.Disable();
        // A scale set while disabled waits: after two Disable calls the first Enable leaves the
        // clock at 0 and the second brings 0.5.
        LibraryTimeScaler.SetScale(0.5f);
        LibraryTimeScaler.Enable();
        Assert.Equal(0, Clock.timeScale);
        LibraryTimeScaler.Enable();
        Assert.Equal(0.5f, Clock.timeScale);
    });

    /// <summary>
    /// Runs of white space part the words and later capitals are kept, so WORLD stays. Camel case
    /// lowers the whole first word, as URL becomes url, and null stays null.
    /// </summary>
    [Theory]
    [InlineData("hello  big\tWORLD", "HelloBigWORLD", "helloBigWORLD")]
    [InlineData("URL path", "URLPath", "urlPath")]
    [InlineData("a", "A", "a")]
    [InlineData(null, null, null)]
    public void WordsAreJoined(string? text, string? pascal, string? camel) =>
        Assert.Equal((pascal, camel), (text.ToPascalCase(), text.ToCamelCase()));
}
