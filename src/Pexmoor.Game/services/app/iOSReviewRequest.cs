namespace Common;

/// <summary>The store's review prompt on iPhones. Other platforms have none.</summary>
public static class iOSReviewRequest
{
    public static void Request() { }
}
