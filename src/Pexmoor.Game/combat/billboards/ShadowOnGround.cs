namespace InGame.Actors;

/// <summary>Keeps a shadow on the floor however high its owner is.</summary>
public sealed class ShadowOnGround : FlatBoardBase;
