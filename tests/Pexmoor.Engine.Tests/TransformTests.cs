using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Pexmoor.Engine.Tests;

public class TransformTests : EngineTest
{
    /// <summary>
    /// Moves, turns, scales, re-parents and reorders the nodes of a small tree at random, reading placements in between,
    /// and compares each reading with a copy of the node's chain built afresh, which has never been read before. A root
    /// is also moved by its world position, which it reads without working out its matrix. Nodes move between a tree
    /// whose root carries a body, which its nodes follow when they are read, and trees that are marked stale from
    /// above, and bodies come and go on roots; a node's version changes whenever its placement has.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APlacementReadAfterAnyMixOfMovesAndReadsIsTheOneWorkedOutAfresh(int seed)
    {
        var random = new Random(seed);
        var nodes = new List<Transform> { SceneObject.Create("root").transform, SceneObject.Create("moving").transform };
        nodes[1].sceneObject.AddComponent<Body>();
        for (int i = 2; i < 14; i++) nodes.Add(nodes[random.Next(nodes.Count)].sceneObject.AddChild($"n{i}").transform);
        var lastSeen = new Dictionary<Transform, (int version, Matrix4x4 placement)>();

        for (int move = 0; move < 2000; move++)
        {
            var node = nodes[random.Next(nodes.Count)];
            switch (random.Next(9))
            {
                case 0: node.localPosition = new Vector3(Next(), Next(), Next()); break;
                case 1: node.localRotation = Quaternion.Euler(Next() * 90, Next() * 90, Next() * 90); break;
                case 2: node.localScale = new Vector3(Next(), 1 + Next(), Next() < 0 ? -1 : 1); break;
                case 3:
                    var parent = nodes[random.Next(nodes.Count)];
                    if (!parent.IsChildOf(node)) node.SetParent(parent, keepWorldPlacement: false);
                    break;
                case 4: node.SetSiblingIndex(random.Next(4)); break;
                case 6:
                    if (random.Next(4) == 0) node.SetParent(null);
                    else if (node.root.GetComponent<Body>() is { } body) EngineObject.DestroyImmediate(body);
                    else node.root.sceneObject.AddComponent<Body>();
                    break;
                case 7:
                    var placement = node.localToWorld;
                    if (lastSeen.TryGetValue(node, out var last) && last.placement != placement)
                        Assert.NotEqual(last.version, node.version);
                    lastSeen[node] = (node.version, placement);
                    break;
                case 5:
                    var seen = node.position;
                    if (node.parent is null) node.position = seen + new Vector3(Next(), Next(), Next());
                    break;
                default:
                    var fresh = Afresh(node);
                    Assert.Equal(Vector3.From(fresh.localToWorld.Translation), node.position);
                    Assert.Equal(fresh.localToWorld, node.localToWorld);
                    Assert.Equal(fresh.rotation, node.rotation);
                    Assert.Equal(fresh.lossyScale, node.lossyScale);
                    break;
            }
        }

        float Next() => (float)random.NextDouble() * 4 - 2;
    }

    private static Transform Afresh(Transform node)
    {
        var copy = new SceneObject("copy").transform;
        (copy.localPosition, copy.localRotation, copy.localScale) = (node.localPosition, node.localRotation, node.localScale);
        if (node.parent is { } parent) copy.SetParent(Afresh(parent), keepWorldPlacement: false);
        return copy;
    }
}
