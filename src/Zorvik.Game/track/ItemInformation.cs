using Zorvik.Engine.Core;
using Zorvik.Game.economy.missions;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

/// <summary>
/// A pick-up on a segment (one coin of a coin row is one pick-up, its first child its visible body):
/// decides on every pass whether it appears, spins its body, hides once behind the hero, and — for coins
/// and air pick-ups — stays an empty shell until the hero is within reveal distance.
/// </summary>
public sealed class ItemInformation : Component
{
    public TypeItems typeItem = TypeItems.coin;
    public int percentShow = 100;
    public GameObject? objectOther;
    /// <summary>The spinning body, turned about y.</summary>
    public GameObject? meshShow;
    /// <summary>Spin in degrees per second.</summary>
    public float speedRotate = 50f;
    /// <summary>An air pick-up, reached while flying.</summary>
    public bool heightItem;
    /// <summary>The children are hidden and wait to be revealed.</summary>
    public bool checkShowItems;
    public bool startNow;

    [Zorvik.Engine.Hosting.NotInDigest] private float spinDegrees;

    /// <summary>The visible body (first child) is shown: a coin still waiting to be revealed is only a shell.</summary>
    public bool bodyShown => Transform.ChildCount == 0 || Transform.GetChild(0).GameObject.ActiveSelf;

    private bool revealsLater => typeItem == TypeItems.coin || heightItem;

    /// <summary>Decides the pick-up's appearance for a new pass of its segment.</summary>
    public void CallStart()
    {
        if (!PassRules.MayAppear(Transform.Position.Z)
            || (PassRules.Flying && !heightItem)
            || typeItem == TypeItems.missions
            || (typeItem == TypeItems.challenge && !ChallengeLetters.ShowOn(GameObject)))
        {
            GameObject.SetActive(false);
            return;
        }
        if (World.Random.Range(0, 100) < percentShow)
        {
            if (revealsLater)
            {
                SetChildrenActive(false);
                checkShowItems = true;
            }
            startNow = true;
            return;
        }
        GameObject.SetActive(false);
        Replacement.Show(objectOther);
    }

    /// <summary>Ends the pick-up's pass: it is no longer live and its body stands square again.</summary>
    public void ResetItem()
    {
        startNow = false;
        spinDegrees = 0f;
        if (meshShow)
            meshShow.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    protected override void FixedUpdate()
    {
        if (!startNow)
            return;
        if (meshShow && meshShow.ActiveSelf)
        {
            spinDegrees = (spinDegrees + speedRotate * Time.DeltaTime) % 360f;
            meshShow.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, spinDegrees * (MathF.PI / 180f));
        }
        float z = Transform.Position.Z;
        if (Modules.statusGame == StatusGame.play && z <= -Modules.rangeHireBack)
        {
            GameObject.SetActive(false);
            return;
        }
        if (revealsLater && checkShowItems)
            RevealWhenNear(z);
    }

    private void RevealWhenNear(float z)
    {
        bool mayShow = heightItem
            ? Modules.useJumper || Modules.useRocket || Modules.useCable
            : !PassRules.Flying;
        if (!mayShow || z > Modules.rangeShowCoin)
            return;
        GameObject? hero = Modules.mainCharacter;
        float heroZ = hero ? hero.Transform.Position.Z : 0f;
        if (z <= heroZ)
            return;
        if (Modules.reducedEffect <= 1 && Modules.statusGame == StatusGame.play) HighItemsController.shared?.PlayEffectCoin(GameObject);
        SetChildrenActive(true);
        checkShowItems = false;
    }

    private void SetChildrenActive(bool active)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.SetActive(active);
    }
}
