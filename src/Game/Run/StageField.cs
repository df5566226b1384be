using Zorbel.Game.Tables;
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Run;

/// <summary>
/// Builds a stage's road on the scene object "Road": child 0 is the end piece and child 1 the
/// battle field, both kept; every further child is an object of the stage. Main thread only.
/// </summary>
public sealed class StageField : IStageRoad
{
    /// <summary>Length of one road section in world units.</summary>
    public const float SectionLength = RoadMeasures.SectionLength;

    /// <summary>What the road builder adds to a table's <c>posZ</c>.</summary>
    public const float SourceOffsetZ = RoadMeasures.SourceOffsetZ;
    const int KeptChildren = 2;
    static readonly Vector3 s_endPieceAtOneSection = new(0f, -1.05f, 13.11f);
    static readonly Vector3 s_battleFieldAtOneSection = new(0f, -0.5f, 69.11f);

    readonly Transform _road;
    readonly Transform _battleField;

    public StageField(Transform road, Transform battleField)
    {
        _road = road;
        _battleField = battleField;
    }

    /// <summary>The road goes back to the origin and the last stage's objects go (at the end of the frame).</summary>
    public void Clear()
    {
        _road.Position = Vector3.Zero;
        for (int i = KeptChildren; i < _road.ChildCount; i++) EngineObject.Destroy(_road.GetChild(i).GameObject);
    }

    /// <summary>
    /// The end piece and the battle field move to the end of the road, and the stage's objects
    /// are placed in table order. A content fault (no such template, a template without a
    /// <see cref="StageSource"/>) is logged and ends the build at that entry.
    /// </summary>
    public void Build(StageInfo stage)
    {
        var extra = new Vector3(0f, 0f, SectionLength * (stage.roadSize - 1));
        _road.GetChild(0).Position = s_endPieceAtOneSection + extra;
        _battleField.Position = s_battleFieldAtOneSection + extra;

        foreach (var source in stage.sources)
            if (!PlaceSource(source)) return;
    }

    /// <summary>The template path of a road object code: "Sources/{code}".</summary>
    public static string SourcePath(int code) => RoadMeasures.SourcePath(code);

    /// <summary>Creates one stage object with its <see cref="StageSource.Value"/> set before any of its behaviours wake.</summary>
    bool PlaceSource(StageSourceInfo info)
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
        var placed = EngineObject.Instantiate(template, _road);
        template.SetActive(templateActive);

        placed.Name = template.Name;
        placed.Transform.LocalPosition = new Vector3(info.posX, template.Transform.LocalPosition.Y, info.posZ + SourceOffsetZ);
        placed.GetComponent<StageSource>()!.Value = info.value;
        placed.SetActive(true);
        return true;
    }
}
