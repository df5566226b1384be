using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Game.Run;

/// <summary>
/// The object "ChibiController": the crowd controller with its trigger and kinematic body on the
/// crowd's layer, child 0 the indicator with the count label floating above the crowd, child 1
/// the runner container, which carries the crowd's squash and hop.
/// </summary>
public static class CrowdBuilder
{
    public static GameObject Build()
    {
        var crowd = new GameObject("ChibiController") { Layer = ChibiController.CrowdLayer };
        var trigger = crowd.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.5f, 2f, 0.5f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        crowd.AddComponent<Rigidbody>().IsKinematic = true;

        var indicator = new GameObject("Indicator", crowd.Transform);
        var counter = new GameObject("Counter", indicator.Transform);
        counter.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var label = counter.AddComponent<TextMesh>();
        label.CharacterSize = 0.9f;
        label.Color = Color.White;
        label.Text = "1";

        var container = new GameObject("Chibis", crowd.Transform);
        // The tweener starts idling as it wakes, so its values go in while the container is hidden.
        container.SetActive(false);
        var tweener = container.AddComponent<ChibiTweener>();
        tweener.IdleScaleY = 0.93f;
        tweener.IdleScaleX = 1.05f;
        tweener.IdleDuration = 0.55f;
        tweener.squashScale = 1.08f;
        tweener.animationDuration = 0.16f;
        tweener.bounceHeight = 0.28f;
        container.SetActive(true);

        var controller = crowd.AddComponent<ChibiController>();
        // A template that fails to load is logged there, and the scene's wiring check names the unset reference.
        controller.chibiTemplate = Resources.Load<GameObject>(RunnerTemplate.Path)!;
        controller.chibiParent = container.Transform;
        controller.CounterTxt = label;
        controller.swipeSensitivity = 2.2f;
        controller.DistanceFactor = 0.42f;
        controller.Radius = 2.4f;
        controller.keySteerSpeed = 9f;
        return crowd;
    }
}
