/*
 * Builds the settings dialog once, in the constructor, and wraps it in a modal transition that
 * TogglePanel drives. The transition's callback refreshes the sound switch and the user ID
 * whenever the panel is shown, so neither is filled in while building. The switch writes straight
 * to the audio manager, while a language choice needs a confirmation, is stored in the preferences
 * and ends in loading the Awake scene.
 */
namespace Kelo.Client.Account;

/// <summary>Sound, language and the way out.</summary>
public sealed class PanelSettingController
{
    private const float RowWidth = 480;

    private readonly BasePanelTransition panelSetting;
    private readonly CustomSwitchScript switchSound = new("Sound");
    private readonly Label textID = new("", Theme.Heading.Right.In(Theme.Cream), 220);

    public PanelSettingController()
    {
        // TogglePanel is only handed over here. It reads panelSetting when called, so it must not
        // run before the constructor has assigned that field.
        var dialog = Controls.Dialog(560, 480, LanguageHelper.GetText("setting_title", "SETTINGS"), TogglePanel);
        var rows = dialog.Add(new Column(gap: 10), 0, 40);
        rows.Add(Setting("ID", textID));
        rows.Add(Setting(LanguageHelper.GetText("setting_sound", "Sound"), switchSound));
        if (GetListLanguage() is [_, ..] languages)
        {
            var dropdownLanguage = Controls.Dropdown("Language", [.. languages.Select(language => language.Value)], 220);
            // The dropdown's index is also the index into the list. The present language sits at
            // 0, so a cancelled choice goes back to 0.
            dropdownLanguage.Changed += index => OnLanguageChanged(languages[index].Key, languages[index].Value, onCancel: () => dropdownLanguage.Selected = 0);
            rows.Add(Setting(LanguageHelper.GetText("setting_language", "Language"), dropdownLanguage));
        }

        dialog.Add(Buttons.Danger(LanguageHelper.GetText("setting_logout", "Log out"), ServerConnection.Instance.LogOutOnClick, 240), 0, -136);
        dialog.Add(new Label(LanguageHelper.Format(LanguageHelper.SETTING_VERSION_TXT, TextDefined.SETTING_VERSION_TXT, ClientSettings.Current.AppVersion), Theme.Note), 0, -200);
        switchSound.SetOnSwitchChanged(isOn => AudioAllManager.IsAudioOn = isOn);
        panelSetting = BasePanelTransition.Modal(dialog);
        panelSetting.SetPanelShowingCallback(OnSettingShowing);
    }

    public void TogglePanel() => panelSetting.TogglePanel();

    private static Image Setting(string caption, Node control)
    {
        var row = new Image(Surfaces.Plate(RowWidth, 68, Theme.Radius, Theme.Raised));
        row.Add(new Label(caption, Theme.Heading.Left, 200), Anchor.Left);
        // Brings the control's right edge to the row's margin: one 220 wide is centred at 240 -
        // 110 = 130, less the margin. A label gets the margin's own position, without the half
        // width.
        row.Add(control, (RowWidth / 2) - Theme.Margin - (control is Label ? 0 : control.Size.X / 2), 0);
        return row;
    }

    /// <summary>Codes and display names, the present language first; empty when that one is not on offer.</summary>
    private static List<KeyValuePair<string, string>> GetListLanguage()
    {
        string code = IPreferences.Current.GetString(ConstantData.KEY_LANGUAGE, ConstantData.EN_LANG);
        // False sorts before true and the sort is stable, so with "b" stored, a map in the order
        // a, b, c gives b, a, c.
        return TextLanguageManager.MapLanguageGame is { } languages && languages.ContainsKey(code) ? [.. languages.OrderBy(language => language.Key != code)] : [];
    }

    private static void OnLanguageChanged(string code, string displayName, Action onCancel)
    {
        string question = LanguageHelper.Format($"POPUP_MSG_CHANGE_LANGUAGE_{code.ToUpperInvariant()}", TextDefined.TEXT_MSG_CHANGE_LANGUAGE, displayName);
        PopupCommonScript.Show(LanguageHelper.GetText(LanguageHelper.NOTICE, "Notice"), question, "OK", "CANCEL", answer =>
        {
            if (answer != PopupCommonScript.EventType.POSITIVE)
            {
                onCancel();
                return;
            }

            // Stored before the scene loads, so that code reading the preference from then on
            // finds the new language.
            IPreferences.Current.SetString(ConstantData.KEY_LANGUAGE, code);
            SceneLoader.LoadScene(Scenes.Awake);
        });
    }

    private void OnSettingShowing(bool isShowing)
    {
        if (isShowing)
        {
            switchSound.SwitchState(IPreferences.Current.GetInt(ConstantData.KEY_MUSIC, ConstantData.SWITCH_ON) > 0);
            textID.Text = $"{ServerConnection.Instance.GetUserID()}";
        }
    }
}
