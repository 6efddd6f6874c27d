namespace Pexmoor.Pack;

/// <summary>Turns one folder of content/ into packaged resources. Every subclass is found and run by itself.</summary>
internal abstract class PackStep
{
    /// <summary>
    /// The folder under content/. Editing the code in the packer's folder of that name repacks it all.
    /// </summary>
    public abstract string folder { get; }

    /// <summary>Stands for anything else that shapes the output, such as <see cref="gameVersion"/>.</summary>
    public virtual string version => "";

    /// <summary>Files of other folders that the step reads too, relative to content/.</summary>
    public virtual string[] borrows => [];

    /// <summary>Changes whenever the game's code does.</summary>
    protected static string gameVersion =>
        System.Reflection.Assembly.Load("Pexmoor.Game").ManifestModule.ModuleVersionId.ToString();

    /// <summary>
    /// Called only when something has changed. Earlier outputs that it does not write again are deleted.
    /// </summary>
    public abstract void Run(PackContext context);
}
