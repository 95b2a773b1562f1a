using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Game.hero;

namespace Zorvik.Game.state;

/// <summary>Models worn by the hero, and the hoverbike allowance.</summary>
public static partial class Modules
{
    /// <summary>
    /// Hangs a copy of <paramref name="itemAdd"/> on the bone its record for <paramref name="codeBody"/> names,
    /// named <paramref name="nameItem"/>, posed as the record says (scaled by it with <paramref name="autoScale"/>).
    /// None when the model has no record for that body or the body lacks the bone.
    /// </summary>
    public static GameObject? SetModelUseItem(GameObject tran, string codeBody, GameObject itemAdd, string nameItem, bool autoScale)
    {
        var records = itemAdd.GetComponent<ItemAddHero>();
        var record = records?.setupItem.Find(r => r.codeBody == codeBody);
        if (record is null) return null;
        var bone = GetChildGameObject(tran, record.nameBoneAdd);
        if (!bone) return null;
        var model = services.world.Instantiate(itemAdd, bone.Transform.Position, System.Numerics.Quaternion.Identity);
        model.Name = nameItem;
        model.Transform.SetParent(bone.Transform, keepWorld: true);
        model.Transform.LocalPosition = record.localPoint;
        model.Transform.LocalRotation = Euler.ToQuaternion(record.localAngle);
        if (autoScale) model.Transform.LocalScale *= record.localScale;
        return model;
    }

    public static void RemoveModelUseItem(GameObject tran, string nameItem)
    {
        var model = GetChildGameObject(tran, nameItem);
        if (model) services.world.Destroy(model);
    }

    public static GameObject? HideModelUseItem(GameObject tran, string nameItem)
    {
        var model = GetChildGameObject(tran, nameItem);
        if (model) model.SetActive(false);
        return model;
    }

    /// <summary>Allows or forbids the hoverbike (tunnels and roofs forbid it). The run's head-start buttons
    /// show their lock while it is forbidden.</summary>
    public static void SetAllowHoverbike(bool valueSet)
    {
        if (allowUseHoverbike == valueSet) return;
        allowUseHoverbike = valueSet;
        if (!containButtonBuy) return;
        // The buttons are the bar's own children, looked at in place: every tunnel mouth comes here.
        foreach (var child in containButtonBuy.Transform.Children)
        {
            var button = child.GameObject.GetComponent<flow.hud.ButtonItemBuy>();
            if (!button || button.codeItem != flow.hud.ButtonItemBuy.headStart) continue;
            var lockIcon = GetChildGameObject(button.GameObject, "IconLock");
            if (!lockIcon) continue;
            var image = lockIcon.GetComponent<Zorvik.Engine.UI.Image>();
            if (image) image.Enabled = !valueSet;
            foreach (var part in lockIcon.Transform.Children) part.GameObject.SetActive(!valueSet);
        }
    }
}
