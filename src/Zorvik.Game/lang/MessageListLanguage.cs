using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.lang;

/// <summary>
/// The language list opened from the settings panel: one row per offered language, built from the row
/// template "Item" inside <see cref="contentList"/>. Choosing a row stores the language and refreshes the
/// pages that are open (see <see cref="LanguageRefresh"/>); the others set their texts when they next open.
/// </summary>
public sealed class MessageListLanguage : Component
{
    public GameObject? contentList;
    public Label? textTitle;

    private const string rowTemplateName = "Item";

    public void StartShowMessage()
    {
        if (textTitle)
            textTitle.Text = AllLanguages.menuLanguage[Modules.indexLanguage];
        if (!contentList)
            return;
        Transform list = contentList.Transform;
        Transform? template = null;
        foreach (Transform row in list.Children.ToList())
        {
            if (row.GameObject.Name == rowTemplateName)
                template ??= row;
            else
                Destroy(row.GameObject);
        }
        if (template is null)
            return;

        for (int index = 0; index < AllLanguages.listSupport.Count; index++)
        {
            if (!AllLanguages.listSupport[index])
                continue;
            GameObject row = index == 0 ? template.GameObject : Instantiate(template.GameObject, list);
            ShowRow(row, index);
        }
    }

    /// <summary>Applies the language chosen on a row.</summary>
    public void ChangeLanguage(int indexLang)
    {
        Modules.indexLanguage = indexLang;
        Modules.ApplyReadingDirection();
        Modules.SaveSettingValue();
        LanguageRefresh.RefreshOpenPages();
        CloseListLanguage();
    }

    public void CloseListLanguage()
    {
        GetComponent<Animator>()?.SetTrigger("TriClose");
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    private void ShowRow(GameObject row, int index)
    {
        Image? avatar = Modules.GetChildGameObject(row, "Avatar")?.GetComponent<Image>();
        if (avatar && index < AllLanguages.listIconLang.Count)
            avatar.Sprite = AllLanguages.listIconLang[index];
        Label? name = Modules.GetChildGameObject(row, "Name")?.GetComponent<Label>();
        if (name)
            name.Text = AllLanguages.listLanguage[index];
        ButtonLanguage? button = row.GetComponent<ButtonLanguage>();
        if (button)
        {
            button.indexLang = index;
            button.listLanguageBox = GameObject;
        }
    }
}
