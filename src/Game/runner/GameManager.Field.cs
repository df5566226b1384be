using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Runner;

namespace Zorbel.Game.Core;

public sealed partial class GameManager
{
    const string SourceTemplates = "Sources/{0}";

    /// <summary>Length of one road section in world units.</summary>
    public const float SectionLength = 60f;

    /// <summary>What the road builder adds to a table's <c>posZ</c>.</summary>
    public const float SourceOffsetZ = 10f;
    static readonly Vector3 s_endPieceAtOneSection = new(0f, -1.05f, 13.11f);
    static readonly Vector3 s_battleFieldAtOneSection = new(0f, -0.5f, 69.11f);

    /// <summary>
    /// Builds the road of the current stage; called by <see cref="ToReadyState"/>. The road goes
    /// back to the origin, the last stage's objects go (at the end of the frame), the end piece
    /// and the battle field move to the end of the road, and the stage's objects are placed in
    /// table order. This is where the stage index wraps. A content fault (no such stage, no such
    /// template, a template without a <see cref="StageSource"/>) is logged and ends the build at
    /// that entry.
    /// </summary>
    void InitField()
    {
        var road = _road!;
        road.Position = Vector3.Zero;
        for (int i = 2; i < road.ChildCount; i++) EngineObject.Destroy(road.GetChild(i).GameObject);

        if (!WrapStage()) return;
        var stage = Managers.Data.StageDict[_stage];

        var extra = new Vector3(0f, 0f, SectionLength * (stage.roadSize - 1));
        road.GetChild(0).Position = s_endPieceAtOneSection + extra;
        _battleField!.Position = s_battleFieldAtOneSection + extra;

        foreach (var source in stage.sources)
            if (!PlaceSource(road, source)) return;
    }

    /// <summary>The template path of a road object code: "Sources/{code}".</summary>
    public static string SourcePath(int code) => string.Format(System.Globalization.CultureInfo.InvariantCulture, SourceTemplates, code);

    /// <summary>Creates one stage object with its <see cref="StageSource.Value"/> set before any of its behaviours wake.</summary>
    static bool PlaceSource(Transform road, Protocol.StageSourceInfo info)
    {
        string path = SourcePath(info.code);
        var template = Resources.Load<GameObject>(path);
        if (template is null) return false;
        if (template.GetComponent<StageSource>() is null)
        {
            Debug.LogError($"Content fault: the template \"{path}\" carries no stage object behaviour.");
            return false;
        }

        // The clone is made inactive, so that it wakes only once its value is in.
        bool templateActive = template.ActiveSelf;
        template.SetActive(false);
        var placed = EngineObject.Instantiate(template, road);
        template.SetActive(templateActive);

        placed.Name = template.Name;
        placed.Transform.LocalPosition = new Vector3(info.posX, template.Transform.LocalPosition.Y, info.posZ + SourceOffsetZ);
        placed.GetComponent<StageSource>()!.Value = info.value;
        placed.SetActive(true);
        return true;
    }
}
