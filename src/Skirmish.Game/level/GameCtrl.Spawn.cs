using System.Numerics;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;
using GizmoTag = Skirmish.Game.Level.MyGizmo.GizmoTag;

namespace Skirmish.Game.Level;

// Placing the player at a marker of its side, and the steps that follow the side choice.
public sealed partial class GameCtrl
{
    /// <summary>The message a player object receives with its new look (pitch, yaw) in degrees.</summary>
    public const string SetLookRotationMessage = "SetLookRotation";

    /// <summary>
    /// Places the player at a marker of its side drawn at random (never the marker root). In Zombie
    /// mode any player marker may be drawn and the player's side follows its tag.
    /// </summary>
    public void SetPlayerPos()
    {
        FindPlayer();
        if (playerRoleIdentify) playerRoleIdentify!.isDie = false;
        bornNodes = PlayerBornPos.CollectMarkers();
        var node = DrawPlayerMarker();
        if (node is null)
        {
            Log.Error($"GameCtrl: no player marker for the {playerRole} side under the '{PlayerBornPos.RootTag}' object; the player stays where it is");
            return;
        }
        if (player)
        {
            player!.transform.position = node.position;
            var look = node.eulerAngles;
            player.transform.rotation = Skirmish.Platform.MathX.Euler(0f, look.Y, 0f);
            player.SendMessage(SetLookRotationMessage, new Vector2(look.X, look.Y));
        }
        if (playerCharacterController) playerCharacterController!.enabled = true;
    }

    // A draw among the markers the search would accept, so it ends even when a side has none.
    Transform? DrawPlayerMarker()
    {
        var markers = new List<(Transform node, GizmoTag tag)>();
        for (var i = 1; i < bornNodes.Length; i++)
            if (bornNodes[i].GetComponent<MyGizmo>() is { } g && MyGizmo.IsPlayerTag(g.gizmoTag)) markers.Add((bornNodes[i], g.gizmoTag));

        if (gameMode == GameMode.Zombie)
        {
            if (markers.Count == 0) return null;
            var (node, tag) = markers[Rng.Range(0, markers.Count)];
            playerRole = tag == GizmoTag.PlayerAPolice ? TeamSide.Police : TeamSide.Terrorist;
            return node;
        }
        var wanted = playerRole == TeamSide.Police ? GizmoTag.PlayerAPolice : GizmoTag.PlayerBTerrorist;
        var ofSide = markers.Where(m => m.tag == wanted).ToList();
        return ofSide.Count == 0 ? null : ofSide[Rng.Range(0, ofSide.Count)].node;
    }

    /// <summary>
    /// Starts the level once: the HUD buttons fade in (the first level ever with the hint at the
    /// customise button), then the skill offer or the level itself.
    /// </summary>
    public void TryShowCustomBtnGuideOrSkillUi()
    {
        if (hasLoadLevel) return;
        ShowGameBtnCanvas();
        Layout.CustomBtn.instance?.TryShowGuide();
        TryShowSkillUiOrLoadLevel();
    }

    public void ShowPlayerObj() => player?.SetActive(true);
}
