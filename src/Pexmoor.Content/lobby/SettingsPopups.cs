/*
 * Builds the language, account and coupon popups, each on the first read of its property and then
 * kept. A property passes a new dialog to its Make method, which fills the dialog's fields with
 * controls bound to that same dialog and wraps them through Popups.Popup. The language buttons get
 * their look from SettingsScreen.Choice, so they match the settings' own toggles.
 */
namespace Pexmoor.Content;

/// <summary>The popups of the settings: language, account and coupon.</summary>
internal static class SettingsPopups
{
    /// <summary>
    /// The width left for content once 30 is taken off each side of the frame.
    /// </summary>
    private const float INNER = Popups.WIDTH - 60;

    /// <summary>
    /// The first read builds the dialog and later reads return the same one, so its state outlives
    /// a closing. The other two properties work alike.
    /// </summary>
    [Resource("Popups/DialogLanguageSetting")]
    public static DialogLanguageSetting Language => field ??= MakeLanguage(new DialogLanguageSetting());

    [Resource("Popups/DialogAccountConnect")]
    public static DialogAccountConnect Account => field ??= MakeAccount(new DialogAccountConnect());

    [Resource("Popups/DialogCoupon")]
    public static DialogCoupon Coupon => field ??= MakeCoupon(new DialogCoupon());

    private static DialogLanguageSetting MakeLanguage(DialogLanguageSetting dialog)
    {
        // Filled before the frame is built, because the grid below reads the array. Six choices in
        // two columns make three rows: 3 × 96 plus two gaps of 14 is 316, which fits the inset's
        // 348.
        dialog.languageButtons =
        [
            Choice("en_us", "English", Font.Latin), Choice("es", "Español", Font.Latin),
            Choice("kr", "한국어", Font.Korean), Choice("jp", "日本語", Font.Japanese),
            Choice("zh_cn", "简体中文", Font.SimplifiedChinese), Choice("zh_tw", "繁體中文", Font.TraditionalChinese),
        ];
        return Popups.Popup(dialog, Ui.Frame("CONFIG_LANGUAGE", Popups.WIDTH, 480,
            Ui.Inset(INNER, 348, Ui.Grid(2, (256, 96), 14, dialog.languageButtons)).Top(88),
            Popups.Close(dialog)));

        // Each language is named in its own words and letters, whichever is current.
        LanguageToggleButton Choice(string code, string name, Font font)
        {
            // The code serves both as the target that the button selects and as the name of its
            // pressable object.
            var button = new LanguageToggleButton { dialogLanguageSetting = dialog, localizeTarget = code };
            // The font is set for each button, because one font need not have the letters of all
            // six languages.
            var caption = Ui.Label(Words.Plain(name), 32).Set(label => label.font = font);
            return SettingsScreen.Choice(button, code, caption, 256, 96, button.OnClick);
        }
    }

    private static DialogAccountConnect MakeAccount(DialogAccountConnect dialog)
    {
        // Each button carries its own provider id into OnClickAccountConnect, so the order here
        // affects only the layout.
        dialog.providerButtons =
        [
            Provider("GameCenter", "trophy", Tone.Violet, DialogAccountConnect.GAME_CENTER),
            Provider("Google", "settings/gamepad", Tone.Green, DialogAccountConnect.GOOGLE),
            Provider("Facebook", "user", Tone.Blue, DialogAccountConnect.FACEBOOK),
            Provider("Apple", "services/device", Tone.Violet, DialogAccountConnect.APPLE),
        ];
        // Dims the popup and shows a spinner. It is passed after the frame so that it lies over
        // the controls, and the dialog keeps its object to switch it.
        var blocker = Ui.Dim(0.5f).Add(Ui.Spinner());
        dialog.eventBlocker = blocker.sceneObject;
        return Popups.Popup(dialog,
            Ui.Frame("CONFIG_ACCOUNT", Popups.WIDTH, 700,
                Ui.Glow(Palette.Blue, 320).Top(0),
                Ui.Icon("services/cloud", 150).Top(80).Bobs(),
                Ui.Body("ACCOUNT_DESC", INNER - 20, 25).Height(100).Top(232),
                Ui.Inset(INNER, 60, dialog.accountIdText = Ui.Note("", 22).Fill(16, 0, 16, 0)).Top(344),
                Ui.Column(14, dialog.providerButtons).Top(430),
                Popups.Close(dialog)),
            blocker);

        // The caption is empty when the button is built, but the label exists, so its font size
        // can be set here.
        Button Provider(string name, string icon, Tone tone, int id) =>
            Ui.Button(name, icon, "", tone, INNER, 100).OnClick(() => dialog.OnClickAccountConnect(id))
                .Set(button => button.label!.fontSize = 28);
    }

    /// <summary>
    /// The input field is stored in the dialog while the frame is being built, so the field is in
    /// place before Redeem can call CouponUse.
    /// </summary>
    private static DialogCoupon MakeCoupon(DialogCoupon dialog) =>
        Popups.Popup(dialog, Ui.Frame("COUPON_TITLE", Popups.WIDTH, 580,
            Ui.Rays(Palette.Gold.WithAlpha(0.6f), 240).Top(40),
            Ui.Icon("gift", 130).Top(94).Bobs(),
            Ui.Body("COUPON_DESC", INNER - 20, 25).Height(66).Top(250),
            dialog.inputField = Ui.Field("Code", "COUPON_PLACEHOLDER", INNER - 40).Top(330),
            Ui.Button("Redeem", "COUPON_USE", width: 320).Bottom(44).OnClick(dialog.CouponUse),
            Popups.Close(dialog)));
}
