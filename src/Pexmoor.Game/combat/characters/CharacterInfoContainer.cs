namespace InGame.Actors;

/// <summary>The playable characters. A character's number is its position here and in the character table.</summary>
public sealed class CharacterInfoContainer(IReadOnlyList<CharacterInfoData> characters) : Asset
{
    public IReadOnlyList<CharacterInfoData> characterInfoList => characters;
}

/// <summary>A character's skin and its pictures for the lobby.</summary>
public sealed record CharacterInfoData(
    int index, CharacterRendererBase renderBase, Sprite equipmentTabPreview, Sprite cursorSprite, Sprite? handSprite);
