/*
 * Scales gold rewards linearly between a first and a full amount by the profile's level, and
 * builds the share text with or without a referral code.
 */
namespace Common;

/// <summary>Gold rewards that grow with the player's level, and the text that players share.</summary>
public static class Formulas
{
    private const int LEVEL_OF_FULL_REWARDS = 60;
    private const float EPIC_BOX_FACTOR = 2.5f;

    public static int ComputeBonusGoldValue(bool isEpicBox)
    {
        var gold = ByLevel(first: 60, full: 500);
        // MathF.Round takes halves to the even number: 61 gold gives 152.5 and so 152.
        return isEpicBox ? (int)MathF.Round(gold * EPIC_BOX_FACTOR) : gold;
    }

    public static int ComputeSlotGoldValue() => ByLevel(first: 40, full: 250);

    public static string GetShareMessage(string? code) => string.IsNullOrEmpty(code)
        ? Localizer.Get("SHARE_CONTENT")
        : $"{Localizer.Get("REFERRAL_CODE")}: {code}\n{Localizer.Get("SHARE_CONTENT")}";

    private static int ByLevel(int first, int full)
    {
        // Level 1 gives 0 and level 60 gives 1; at level 30 it is 29 / 59, so a bonus of 60 to 500
        // comes to 276.
        var progress01 = Maths.InverseLerp(1, LEVEL_OF_FULL_REWARDS, ProfileManager.inst.profile.level);
        return (int)MathF.Round(Maths.Lerp(first, full, progress01));
    }
}
