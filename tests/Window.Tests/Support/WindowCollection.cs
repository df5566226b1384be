namespace Zorbel.Window.Tests.Support;

/// <summary>Every window test shares one X server and runs alone on it: one window at a time has the focus.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XServer>
{
    public const string Name = "Window";
}
