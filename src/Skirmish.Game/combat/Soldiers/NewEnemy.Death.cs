using System.Collections;
using System.Numerics;
using Skirmish.Game.Level;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat;

// Death: the body goes limp, the kill is reported, and the skills turn it into a tomb or a pig.
public sealed partial class NewEnemy
{
    /// <summary>The message the pig takes when it carries the supply drop to the player.</summary>
    public const string PigRunMessage = "ShowSupplyFXAndRunToPlayer";
    public const float TombDelay = 1f;

    /// <summary>The soldier falls: loops stop, the ragdoll takes over, the kill goes to the level controller.</summary>
    public void DoDie(RoleIdentify? killer, RoleIdentify? me)
    {
        if (myRoleIdentify is null || myRoleIdentify.isDie) return;
        minimapEntity?.RemoveIcon();
        if (minimapEntity) minimapEntity!.enabled = false;
        StopLoops();
        StopMoving();
        StartCoroutine(FadeOutWeights());
        puppetMaster?.Kill();
        if (animator)
        {
            animator!.SetBool("Dead", true);
            animator.enabled = false;
        }
        if (agent) agent!.enabled = false;
        ClearAim();
        isLookAtTarget = false;
        myRoleIdentify.isDie = true;

        var ctrl = GameCtrl.instance;
        ctrl?.OnEnemyDie(killer, me);
        if (gameMode == GameMode.Death) ctrl?.RebornAI(Root);

        if (BulletTombMagic) StartCoroutine(BecomeTomb());
        else
        {
            var supplyDrop = gameMode == GameMode.Challenge && (ctrl?.TryShowSupplyDrop() ?? false);
            if (BulletPigMagic || supplyDrop) StartCoroutine(BecomePig(supplyDrop));
        }
    }

    // Pin weight to 0 and muscle weight to the dead value, at their speeds per second.
    IEnumerator FadeOutWeights()
    {
        var puppet = puppetMaster;
        while (puppet && (puppet!.pinWeight > 0f || puppet.muscleWeight > deadMuscleWeight))
        {
            yield return null;
            var dt = Time.deltaTime;
            puppet.pinWeight = Platform.MathX.MoveTowards(puppet.pinWeight, 0f, fadeOutPinWeightSpeed * dt);
            puppet.muscleWeight = Platform.MathX.MoveTowards(puppet.muscleWeight, deadMuscleWeight, fadeOutMuscleWeightSpeed * dt);
        }
    }

    IEnumerator BecomeTomb()
    {
        yield return new WaitForSeconds(TombDelay);
        var at = BodyPosition();
        Root.SetActive(false);
        if (tombPrefab is null) yield break;
        // Kept outside the root, so it stays when the root is hidden or goes back to the pool.
        if (!tombObj) tombObj = Instantiate(tombPrefab, at, Quaternion.Identity);
        tombObj!.transform.position = at;
        tombObj.SetActive(true);
    }

    IEnumerator BecomePig(bool supplyDrop)
    {
        transform.DOScale(0.5f, 0.1f);
        Root.transform.DOMoveY(Root.transform.position.Y + 0.5f, 0.1f);
        yield return new WaitForSeconds(0.1f);
        var at = BodyPosition() + Vector3.UnitY;
        // The level's walking pig when there is one; the soldier's own model otherwise.
        var pigTemplate = Platform.Engine.Current.Templates.TryGet(Level.Supply.PigTemplate.Name, out var levelPig) ? levelPig : pigPrefab;
        if (pigTemplate is not null)
        {
            if (!pigObj) pigObj = Instantiate(pigTemplate, at, Quaternion.Identity);
            pigObj!.transform.position = at;
            pigObj.SetActive(true);
            pigObj.transform.localScale = new Vector3(0.1f);
            pigObj.transform.DOScale(1f, 0.5f);
        }
        if (BulletPigMagic)
        {
            Root.SetActive(false);
            if (supplyDrop) pigObj?.SendMessage(PigRunMessage);
        }
        else pigObj?.SendMessage(PigRunMessage);
    }

    Vector3 BodyPosition()
    {
        var pelvis = puppetMaster?.GetMuscle(Platform.Animation.RigPart.Pelvis);
        var p = pelvis is not null ? pelvis.transform.position : transform.position;
        return new Vector3(p.X, transform.position.Y, p.Z);
    }

    /// <summary>Back to the pool (the root).</summary>
    public void OnRecycleObj() => MyPoolUtility.Despawn(Root);
}
