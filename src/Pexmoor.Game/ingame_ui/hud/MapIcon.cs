namespace InGame.System;

/// <summary>One room or event on the map strip.</summary>
public sealed class MapIcon : Component
{
    public enum StageType { Normal, Boss, ModuleDrop, EncountEvent }

    /// <summary>As a sub-chapter: the one that holds the room.</summary>
    public const int OWN_SUB_CHAPTER = -1;

    public const float UNHIGHLIGHTED_OPACITY_FACTOR = 0.4f;

    internal Text _stageText = null!;
    internal Image _outlineImage = null!;
    internal Image _fillImage = null!;
    internal MapIconColorInfo _mapIconColorInfo = null!;
    internal SceneObject _highlightMark = null!;
    internal SceneObject _link = null!;

    /// <summary>Grows to the right by <see cref="_bossExtraWidth"/>, to hold a word instead of a number.</summary>
    internal UIRect _body = null!;
    internal float _bossExtraWidth;

    private MapIconColorInfo.ColorSet _colors;

    public StageType type { get; private set; }

    /// <summary>How wide it is drawn, a boss's word included.</summary>
    public float width => this.uiRect.size.x + (type == StageType.Boss ? _bossExtraWidth : 0);

    /// <summary>Whether it is drawn. The line to the next icon shows either way.</summary>
    public bool isShown
    {
        get => _body.sceneObject.activeSelf;
        set => _body.sceneObject.SetActive(value);
    }

    public bool highlighted
    {
        get => _highlightMark.activeSelf;
        set
        {
            float factor = value ? 1 : UNHIGHLIGHTED_OPACITY_FACTOR;
            _stageText.color = _outlineImage.color = _colors.lineColor.WithAlpha(_colors.lineColor.a * factor);
            _fillImage.color = _colors.fillColor.WithAlpha(_colors.fillColor.a * factor);
            _highlightMark.SetActive(value);
        }
    }

    public void Initialize(int index0, StageType type, int customSubChapter1)
    {
        int subChapter1 = customSubChapter1;
        if (subChapter1 == OWN_SUB_CHAPTER) ChapterSystem.GetSubChapterAt(index0, out subChapter1);
        (_colors, _stageText.text) = type switch
        {
            StageType.Normal => (_mapIconColorInfo.colorBySubChapter[subChapter1 - 1], $"{index0 + 1}"),
            StageType.ModuleDrop => (_mapIconColorInfo.rewardStageColorBySubChapter[subChapter1 - 1], $"{index0 + 1}"),
            StageType.Boss => (_mapIconColorInfo.bossStageColor, Localizer.Get("BOSS")),
            StageType.EncountEvent => (_mapIconColorInfo.encountEventStageColor, "?"),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        this.type = type;
        _body.offsetMax = new Vector2(type == StageType.Boss ? _bossExtraWidth : 0, 0);
        highlighted = false;
    }

    /// <summary>Writes its word again, in the language now chosen.</summary>
    public void Relocalize()
    {
        if (type == StageType.Boss) _stageText.text = Localizer.Get("BOSS");
    }

    /// <summary>Shows the line that leads on to the next icon.</summary>
    public void ShowLink() => _link.SetActive(true);
}
