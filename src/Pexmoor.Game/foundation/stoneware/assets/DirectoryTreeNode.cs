/*
 * Links a folder to its subfolders, so that DirectoryTree can walk down by name, and to its
 * parent, so that removal can climb back up.
 */
namespace Vornhale.Stoneware;

/// <summary>One folder of a <see cref="DirectoryTree"/>.</summary>
public sealed class DirectoryTreeNode(string key = "", DirectoryTreeNode? parent = null)
{
    public string key { get; } = key;

    public DirectoryTreeNode? parent { get; } = parent;

    public Dictionary<string, ILoader> loaders { get; } = [];

    public Dictionary<string, DirectoryTreeNode> childs { get; } = [];

    public bool isEmpty => childs.Count == 0 && loaders.Count == 0;
}
