namespace Common;

/// <summary>A question that offers a rewarded ad.</summary>
public sealed class DialogQuestionAds : DialogQuestion;
