namespace Pexmoor.Engine;

/// <summary>Data that many objects share and that a clone keeps by reference: sprites, clips, curves, weapon data.</summary>
public abstract class Asset;
