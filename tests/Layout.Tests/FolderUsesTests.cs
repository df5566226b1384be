/*
 * Runs the folder analysis on tiny in-memory projects and compares its result, written as one line
 * of text, with the expected line. Each case gives its files as strings; the test parses them into
 * folder, path and source, compiles them with SourceCompilations.Compile and passes the result to
 * FolderUses.Of. The uses and then the loops are joined into text, so an extra use fails a case
 * just as a missing one does.
 */
namespace Zorbel.Layout.Tests;

/// <summary>
/// What counts as one folder using another, on small projects whose folders all share one
/// namespace, as most of the engine's do: so a use the compiler sees and the namespaces hide
/// is still found, and nothing else is.
/// </summary>
public sealed class FolderUsesTests
{
    /// <summary>
    /// Each row holds the reason shown on failure, the files as "path: source", and the expected
    /// text: folders in ordinal order, those that use nothing left out, loops last. In the case of
    /// the member behind a field, A names Hub and Part from B and Size from C, which gives "A -&gt;
    /// B, C", while B names the type Part and gives "B -&gt; C". In the `var` case A calls the
    /// method Hub declared in C, so B, which holds the type Hub, is not among A's uses.
    /// </summary>
    public static TheoryData<string, string[], string> Cases => new()
    {
        {
            "a type named in the same namespace",
            ["A/User.cs: namespace S; class User { Thing? _thing; public Thing? Get() => _thing; }", "B/Thing.cs: namespace S; class Thing { }"],
            "A -> B"
        },
        {
            "a comment, a string or a doc comment naming it is no use",
            ["A/User.cs: namespace S; /// <see cref=\"Other\"/>\nclass User { // Thing\n public string Name = \"Thing\"; }", "B/Thing.cs: namespace S; class Thing { } class Other { }"],
            ""
        },
        {
            "a member reached through another folder's field uses the folder that declares the member",
            ["A/User.cs: namespace S; class User { static int Size(Hub hub) => hub.Part.Size; }", "B/Hub.cs: namespace S; class Hub { public Part Part = new(); }", "C/Part.cs: namespace S; class Part { public int Size; }"],
            "A -> B, C; B -> C"
        },
        {
            "an operator declared in a folder whose type is never named",
            ["A/User.cs: namespace S; class User { static void Add() { _ = Bank.Get() + Bank.Get(); } }", "B/Money.cs: namespace S; class Money { public static Money operator +(Money a, Money b) => a; }", "C/Bank.cs: namespace S; static class Bank { public static Money Get() => new(); }"],
            "A -> B, C; C -> B"
        },
        {
            "an extension method and a target-typed new",
            ["A/User.cs: namespace S; class User { static void Run() { \"x\".Twice(); Box.Put(new()); } }", "B/Twice.cs: namespace S; static class Texts { public static int Twice(this string s) => 2; }", "C/Box.cs: namespace S; static class Box { public static void Put(Item item) { } }", "D/Item.cs: namespace S; class Item { }"],
            "A -> B, C, D; C -> D"
        },
        {
            "an attribute named without its suffix, a record's own ==, and a compound operator",
            ["A/User.cs: namespace S; [Marked] class User { static bool Same() => Bank.Note() == Bank.Note(); static void Grow() { var total = Bank.Sum(); total += Bank.Sum(); } }",
             "B/MarkedAttribute.cs: namespace S; class MarkedAttribute : System.Attribute { }",
             "C/Note.cs: namespace S; record Note(int Value);",
             "D/Sum.cs: namespace S; class Sum { public static Sum operator +(Sum a, Sum b) => a; }",
             "E/Bank.cs: namespace S; static class Bank { public static Note Note() => new(1); public static Sum Sum() => new(); }"],
            "A -> B, C, D, E; E -> C, D"
        },
        {
            "var does not name the type it stands for",
            ["A/User.cs: namespace S; class User { static void Run() { var hub = Make.Hub(); } }", "B/Hub.cs: namespace S; class Hub { }", "C/Make.cs: namespace S; static class Make { public static Hub Hub() => new(); }"],
            "A -> C; C -> B"
        },
        {
            "a nested folder that names a type of its enclosing one, and a loop between them",
            ["A/Outer.cs: namespace S; class Outer { Deep.Inner? _inner; public Deep.Inner? Get() => _inner; }", "A/Deep/Inner.cs: namespace S.Deep; class Inner { S.Outer? _outer; public S.Outer? Get() => _outer; }"],
            "A -> A/Deep; A/Deep -> A; loop A, A/Deep"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_folder_uses_another_when_its_code_refers_to_what_that_folder_declares(string why, string[] files, string expected)
    {
        // Nothing is read from "/sample"; the folder only gives the syntax trees their paths. The
        // three empty lists mean no project references, packages or internals-visible-to items, so
        // the sources see just the framework and each other.
        var project = new ProjectFile("/sample", "src/Sample", "S", "Sample", [], [], [], AllowUnsafeBlocks: false, IsExecutable: false);
        // Splitting into at most two parts keeps a later ": " in the source, as in "class
        // MarkedAttribute : System.Attribute". The folder is what precedes the last slash, so
        // "A/Deep/Inner.cs" lies in "A/Deep"; a path without a slash would throw.
        var sources = files.Select(static f => f.Split(": ", 2)).Select(static f => (Folder: f[0][..f[0].LastIndexOf('/')], Path: f[0], Text: f[1]));
        var uses = FolderUses.Of(SourceCompilations.Compile(project, sources, []));
        // Uses has a key for every folder, even one that uses nothing, so empty sets are dropped
        // before the text is built.
        var shown = uses.Uses.Where(static u => u.Value.Count > 0).OrderBy(static u => u.Key, StringComparer.Ordinal).Select(static u => $"{u.Key} -> {string.Join(", ", u.Value)}")
            .Concat(uses.Loops().Select(static l => "loop " + string.Join(", ", l)));
        // Assert.True is used for its message, which names the case along with both texts.
        Assert.True(expected == string.Join("; ", shown), $"{why}: expected \"{expected}\", found \"{string.Join("; ", shown)}\"");
    }
}
