using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.box;

/// <summary>
/// The mystery box page: the boxes of the run (or the one bought in the shop) are opened one after the
/// other. A tap opens the shown box; taps are refused for a second while it opens, and the prize shows
/// after <see cref="timeCreateItem"/> seconds, stored at once. A tap on an opened box shows the next
/// one, or, after the last, leaves for the page <see cref="Modules.nextPageOpenBox"/> names: the results
/// page or the shop. The back key acts as a tap.
/// </summary>
public sealed class PageOpenMysteryBox : Component
{
    /// <summary>The five prize templates, in the order of <see cref="PrizeKind.all"/>.</summary>
    public List<GameObject> listItemBonus = [];
    public GameObject? containItemBonus;
    public GameObject? mysteryBox;
    public GameObject? effectExplosion;
    public GameObject? effectAura;
    public Label? textKey, textCoin, textBox;
    public Label? textStatus;
    public Label? textTitleItem, textNoteItem;
    public float timeCreateItem = 0.5f;
    /// <summary>The prize's own little celebration, as it appears.</summary>
    public Zorvik.Game.flow.celebration.Celebration? celebrationPrize;
    /// <summary>The picture of the box's stage: the prize's paper comes out of the box wherever the page put it.</summary>
    public RectTransform? boxView;

    private bool openDone;
    private bool allowTap = true;
    private GameObject? mysteryBoxUse, effectAuraUse, itemBonus;

    /// <summary>The shown box has been opened.</summary>
    public bool isOpened => openDone;
    /// <summary>The prize on show, if any.</summary>
    public GameObject? prize => itemBonus;

    public void CallStart()
    {
        openDone = false;
        allowTap = true;
        CancelInvoke();
        Modules.SetLabel(textKey, Words.Number(Modules.totalKey));
        Modules.SetLabel(textCoin, Words.Number(Modules.totalCoin));
        Modules.SetLabel(textBox, Words.Number(Modules.totalMysteryBox));
        var parent = Modules.containOpenBox ? Modules.containOpenBox.Transform : Transform;
        if (mysteryBoxUse) Destroy(mysteryBoxUse);
        mysteryBoxUse = mysteryBox ? World.Instantiate(mysteryBox, parent) : null;
        if (effectAuraUse) Destroy(effectAuraUse);
        effectAuraUse = effectAura ? World.Instantiate(effectAura, parent) : null;
        if (itemBonus) Destroy(itemBonus);
        itemBonus = null;
        textTitleItem?.GameObject.SetActive(false);
        textNoteItem?.GameObject.SetActive(false);
        Modules.SetLabel(textStatus, Words.Of(AllLanguages.otherTapOpen));
    }

    public void TapScene()
    {
        if (!allowTap) return;
        if (!openDone)
        {
            allowTap = false;
            Modules.PlayAudioClipFree(Modules.audioOpenBox, false);
            if (mysteryBoxUse)
            {
                mysteryBoxUse.GetComponent<Animator>()?.SetTrigger("TriOpen");
                Destroy(mysteryBoxUse, 0.4f);
            }
            if (effectExplosion)
            {
                var burst = World.Instantiate(effectExplosion, Vector3.Zero, Quaternion.Identity);
                if (Modules.containOpenBox) burst.Transform.SetParent(Modules.containOpenBox.Transform, keepWorld: false);
            }
            Invoke(nameof(CreateItemBonus), timeCreateItem);
            Invoke(nameof(AllowClickTap), 1f);
            return;
        }
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (Modules.totalMysteryBox >= 1)
        {
            CallStart();
            return;
        }
        Leave();
    }

    public void AllowClickTap() => allowTap = true;

    public void CreateItemBonus()
    {
        var aura = effectAuraUse ? effectAuraUse.GetComponent<Animator>() : null;
        if (aura)
        {
            aura.ResetTrigger("TriOpen");
            aura.SetTrigger("TriOpen");
        }
        int draw = Modules.services.random.Range(0, 100);
        int index = PrizeKind.IndexOfDraw(draw);
        if (index >= listItemBonus.Count || listItemBonus[index].GetComponent<ItemBonusInformation>() is not { } info) return;
        var kind = PrizeKind.all[index];
        var holder = containItemBonus ? containItemBonus.Transform : Transform;
        itemBonus = World.Instantiate(listItemBonus[index], holder);
        itemBonus.Transform.LocalPosition = Vector3.Zero;
        itemBonus.Transform.LocalRotation = Quaternion.Identity;
        containItemBonus?.GetComponent<Animator>()?.SetTrigger("TriOpen");

        int amount = (int)MathF.Round(Modules.services.random.Range(info.valueItem.X, info.valueItem.Y), MidpointRounding.ToEven);
        if (index == PrizeKind.coins) amount = PrizeKind.RoundCoins(amount);
        kind.Grant(amount);
        Modules.SetLabel(textKey, Words.Number(Modules.totalKey));
        Modules.SetLabel(textCoin, Words.Number(Modules.totalCoin));

        textTitleItem?.GameObject.SetActive(true);
        textNoteItem?.GameObject.SetActive(true);
        Modules.SetLabel(textTitleItem, Words.Number(amount) + kind.amountMark + " " + Words.Of(AllLanguages.otherNameItemBonus, info.indexInfo));
        Modules.SetLabel(textNoteItem, Words.Of(AllLanguages.otherInfoItemBonus, info.indexInfo));
        Modules.totalMysteryBox = Math.Max(0, Modules.totalMysteryBox - 1);
        Modules.SaveMysteryBox();
        Modules.SetLabel(textStatus, Words.Of(AllLanguages.otherTapContinue));
        openDone = true;
        AimCelebration();
        celebrationPrize?.Play();
    }

    /// <summary>The box stands a sixth of its picture below the picture's middle; a large interface size moves the
    /// picture beside the words, and a right-to-left language to the other side.</summary>
    private void AimCelebration()
    {
        if (!celebrationPrize || !boxView || boxView.Canvas is not { } canvas || canvas.ScreenWidth <= 0 || canvas.ScreenHeight <= 0) return;
        var picture = boxView.GetScreenRect();
        var box = new Vector2(picture.Center.X, picture.Center.Y - picture.Height * boxBelowMiddle);
        celebrationPrize.bursts = Zorvik.Game.flow.celebration.Celebration.Fountain(new Vector2(box.X / canvas.ScreenWidth, box.Y / canvas.ScreenHeight));
    }

    private const float boxBelowMiddle = 0.16f;

    private void Leave()
    {
        var next = Modules.nextPageOpenBox switch
        {
            "ShowAchievement" => Modules.containAchievement,
            "ShopItems" => Modules.containShopItem,
            _ => null,
        };
        if (!PageNavigation.Open(Modules.containOpenBox, next)) Modules.containOpenBox?.SetActive(false);
    }
}
