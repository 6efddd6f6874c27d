namespace Pexmoor.Standins;

/// <summary>Answers the device queries of a phone that has no mobile network.</summary>
internal sealed class LocalCore : LocalClass
{
    protected override object? Call(string method, object[] arguments) => method switch
    {
        "getApplicationId" => PlatformSecrets.current.applicationId,
        "getAndroidId" => Device.id,
        "getNetworkCountryIso" or "getNetworkOperatorName" or "getSimCountryIso" or "getSimOperatorName" => "",
        "reviewFlow" or "fakeReviewFlow" => Report("store", method, arguments),
        _ => throw NoSuchMethod(method),
    };
}
