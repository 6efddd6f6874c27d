/*
 * Forwards each query to a static method of the native class by name and returns its answer as
 * text, or null when the answer is not a string.
 */
namespace Vornhale.SDK;

/// <summary>Device queries through the native plug-in.</summary>
public sealed class Core() : NativeComponent<Core>(ClassName)
{
    /// <summary>
    /// PlatformManager also uses it to ask for the application id without a component.
    /// </summary>
    public const string ClassName = "com.vornhale.android.CorePlinthActivity";

    public string? GetId() => Call("getAndroidId") as string;

    public string? getNetworkCountryIso() => Call("getNetworkCountryIso") as string;

    public string? getNetworkOperatorName() => Call("getNetworkOperatorName") as string;

    public string? getSimCountryIso() => Call("getSimCountryIso") as string;

    public string? getSimOperatorName() => Call("getSimOperatorName") as string;

    public void ReviewFlow(bool fake) => Call(fake ? "fakeReviewFlow" : "reviewFlow");
}
