/*
 * Builds the table of local classes once and hands out the same instance at each Open, so
 * receiver, account and token outlive a caller's Dispose.
 */
namespace Pexmoor.Standins;

/// <summary>Stands in for the native plug-in of an Android phone.</summary>
internal sealed class LocalPlugin : INativePlugin
{
    private readonly Dictionary<string, LocalClass> _classes;

    public LocalPlugin()
    {
        // The sign-in classes share this store, for they refuse to prompt until it has been given
        // a player token.
        var store = new LocalStore();
        _classes = new()
        {
            [Core.ClassName] = new LocalCore(),
            [Firebase.ClassName] = new LocalFirebase(),
            [IAP.ClassName] = store,
            [GPGS.ClassName] = new LocalPlayGames(store),
            [Facebook.ClassName] = new LocalFacebook(store),
            [Auth.ClassName] = new LocalWebAuth(store),
        };
    }

    public INativeClass Open(string className) =>
        _classes.GetValueOrDefault(className) ?? throw new NativeException($"There is no class {className}.");
}
