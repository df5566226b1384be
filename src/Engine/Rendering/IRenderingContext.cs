namespace Zorbel.Engine;

/// <summary>A context that runs the render registry. The context on top implements it, so cameras, renderers and particles reach it without naming the context.</summary>
internal interface IRenderingContext
{
    RenderRegistry Rendering { get; }
}
