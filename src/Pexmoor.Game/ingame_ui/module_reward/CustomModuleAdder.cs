namespace InGame.System;

/// <summary>A developer's field on the perk choice: it gives a perk by its id, or opens the list of them all.</summary>
public sealed class CustomModuleAdder : Component
{
    private const int NONE = -1;

    internal TextInput _inputField = null!;
    internal UIModuleReward _moduleReward = null!;
    internal Text _moduleNameText = null!;
    internal UIModuleRewardDebug _manualModuleSelector = null!;

    private int _customModuleValue = NONE;

    public void OnChangeInputFieldValue()
    {
        var row = int.TryParse(_inputField.text, out int id) ? TableManager.GetTable<ModuleInfoTable>().Get(id) : null;
        _customModuleValue = row?.id ?? NONE;
        _moduleNameText.text = row is null ? "알 수 없는 모듈" : Localizer.Get(row.nameKey, Localizer.Language.KR);
    }

    public void OnClickAddButton()
    {
        if (_customModuleValue == NONE) return;
        UIModuleReward.ClaimModule(_customModuleValue);
        _moduleReward.Close();
    }

    public void OnClickManualChoose()
    {
        _moduleReward.Close();
        _manualModuleSelector.Initialize();
    }
}
