
namespace Zorbel.Engine.Raylib.Tests.Rendering;

public class MeshRunPlanTests
{
    /// <summary>Feeds sub-meshes given as "texture:lighting:kind[:anchor]" (kind s solid, t see-through; anchor 0 unless given); returns their runs and the drawing order.</summary>
    static (string Runs, string Order) Plan(string subMeshes)
    {
        var plan = new MeshRunPlan();
        var runs = new List<int>();
        foreach (var item in subMeshes.Split(' '))
        {
            var parts = item.Split(':');
            runs.Add(plan.RunFor(uint.Parse(parts[0]), parts[1] == "unlit", parts[2] == "s", parts.Length > 3 ? int.Parse(parts[3]) : 0));
        }
        return (string.Join(' ', runs), string.Join(' ', plan.DrawOrder()));
    }

    [Theory]
    // Solid sub-meshes of one texture and lighting share a run wherever they came.
    [InlineData("1:lit:s 2:lit:s 1:lit:s 2:lit:s 1:lit:s", "0 1 0 1 0", "0 1")]
    // Lighting keeps runs of one texture apart.
    [InlineData("1:lit:s 1:unlit:s 1:lit:s", "0 1 0", "0 1")]
    // See-through runs are drawn after every solid one, in the order they came.
    [InlineData("5:lit:t 1:lit:s 6:lit:t 2:lit:s", "0 1 2 3", "1 3 0 2")]
    // A see-through sub-mesh joins the previous see-through run only when it matches, solid ones between or not.
    [InlineData("5:lit:t 1:lit:s 5:lit:t 6:lit:t 5:lit:t", "0 1 0 2 3", "1 0 2 3")]
    // Things that move with another root object keep runs of their own, solid or see-through.
    [InlineData("1:lit:s:0 1:lit:s:1 1:lit:s:0 5:lit:t:1 5:lit:t:1 5:lit:t:0", "0 1 0 2 2 3", "0 1 2 3")]
    public void Runs_group_solid_textures_and_keep_see_through_order(string subMeshes, string runs, string order)
    {
        Assert.Equal((runs, order), Plan(subMeshes));
    }

    [Fact]
    public void A_cleared_plan_starts_its_runs_again()
    {
        var plan = new MeshRunPlan();
        plan.RunFor(1, false, true);
        plan.RunFor(5, false, false);
        plan.Clear();

        Assert.Equal(0, plan.Count);
        Assert.Equal(0, plan.RunFor(5, false, false));
        Assert.Equal(1, plan.RunFor(1, false, true));
        Assert.Equal([1, 0], plan.DrawOrder());
    }
}
