namespace InGame.System;

/// <summary>The strip of the run's rooms, scrolled so that the one in play stands first.</summary>
public sealed class MapSequenceController : Component
{
    private const int TUTORIAL_ROOM_COUNT = 5;

    internal MapIcon _mapIconTemplate = null!;
    internal UIRect _content = null!;
    internal Text _subChapterName = null!;

    /// <summary>One icon wide, so that its width and its spacing make one step.</summary>
    internal RowLayout _horizontalLayout = null!;

    /// <summary>
    /// How far the strip's window reaches to the right of the place of the icon in play. An icon that would stick out
    /// past it is not shown at all, rather than cut off.
    /// </summary>
    internal float _shownWidth = float.PositiveInfinity;

    private readonly List<MapIcon> _mapIcons = [];

    /// <summary>Makes the title, again whenever the language changes.</summary>
    private Func<string>? _title;

    /// <summary>The highlighted icon; -1 before the first room.</summary>
    public int currentPosition { get; private set; } = -1;

    public IReadOnlyList<MapIcon> icons => _mapIcons;

    /// <summary>Events and the boss take no number; the rooms count on from the one that the run starts in.</summary>
    public void Initialize(int startStage0, List<string> stageSequence)
    {
        int stage0 = startStage0;
        foreach (string entry in stageSequence)
        {
            if (StageName.IsBoss(entry)) Add(stage0, MapIcon.StageType.Boss);
            else if (StageName.IsEvent(entry)) Add(stage0, MapIcon.StageType.EncountEvent);
            else if (ChapterSequencer.IsRewardStageAt(stage0)) Add(stage0++, MapIcon.StageType.ModuleDrop);
            else Add(stage0++, MapIcon.StageType.Normal);
        }

        currentPosition = -1;
    }

    public void InitializeCustom(string chapterName, bool hasBossRoom, int totalCount) =>
        InitializeCustom(() => chapterName, hasBossRoom, totalCount);

    /// <param name="chapterName">Asked again when the language changes.</param>
    public void InitializeCustom(Func<string> chapterName, bool hasBossRoom, int totalCount)
    {
        ShowTitle(chapterName);
        for (int room = 0; room < totalCount; room++)
        {
            bool isBoss = hasBossRoom && room == totalCount - 1;
            Add(room, isBoss ? MapIcon.StageType.Boss : MapIcon.StageType.Normal, subChapter1: 1);
        }
    }

    public void InitializeInTutorial()
    {
        InitializeCustom(() => Localizer.Get("TUTORIAL_CHAPTER_NAME"), hasBossRoom: true, TUTORIAL_ROOM_COUNT);
        SetPosition(0);
    }

    public void SetPosition(int position0)
    {
        var current = _mapIcons[position0];
        currentPosition = position0;
        _mapIcons.ForEach(icon => icon.highlighted = icon == current);
        _content.anchoredPosition = new Vector2(-step * position0, 0);
        ShowWhatFits(position0);
    }

    public void OnChangeSubChapter(int chapter1, int subChapter1) => ShowTitle(() =>
        $"{Localizer.Get($"CHAPTER_NAME_{chapter1}")} {string.Format(Localizer.Get("SUBCHAPTER_FORMAT"), subChapter1)}");

    protected override void OnEnable()
    {
        Localizer.onChangeLanguage += Relocalize;
        Relocalize();
    }

    protected override void OnDisable() => Localizer.onChangeLanguage -= Relocalize;

    private void ShowTitle(Func<string> title)
    {
        _title = title;
        _subChapterName.text = title();
    }

    private void Relocalize()
    {
        if (_title is not null) _subChapterName.text = _title();
        _mapIcons.ForEach(icon => icon.Relocalize());
    }

    private float step => _horizontalLayout.uiRect.size.x + _horizontalLayout.spacing;

    private void Add(int index0, MapIcon.StageType type, int subChapter1 = MapIcon.OWN_SUB_CHAPTER)
    {
        var icon = Instantiate(_mapIconTemplate, _content);
        icon.Initialize(index0, type, subChapter1);
        _mapIcons.LastOrDefault()?.ShowLink();
        _mapIcons.Add(icon);
        ShowWhatFits(Math.Max(currentPosition, 0));
    }

    private void ShowWhatFits(int position0)
    {
        foreach (var (index, icon) in _mapIcons.Index())
        {
            float left = (index - position0) * step;
            icon.isShown = left >= 0 && left + icon.width <= _shownWidth;
        }
    }
}
