/*
 * Sorts the recipes into sections by their paths, computes the sheet size from the section sizes,
 * then paints section after section downwards. The height sum and the drawing loop both advance by
 * one header plus whole rows of cell and caption, so a change to one must be made in the other, or
 * the last rows run off the sheet. Pictures are rendered one at a time as they are placed.
 */
using Zorbel.Engine;
using Zorbel.Assets.Art;

namespace Zorbel.Tools;

/// <summary>
/// Every generated picture on one sheet, in titled sections (units, portraits, enemies, the
/// music box's heads, bodies and tile icons in both looks, then the interface, effects and road),
/// each picture over a checkerboard with its name below it. A picture no section claims goes
/// into the last one, so nothing is left out.
/// </summary>
public static class ContactSheet
{
    const int Columns = 10;
    const int Cell = 180;
    const int Caption = 26;
    const int Header = 58;
    const int Margin = 16;

    static readonly Color Ground = Color.FromHex("2B2440");
    static readonly Color Title = Color.FromHex("FFE9A8");
    static readonly Color Ink = Color.FromHex("F2ECFF");

    /// <summary>
    /// Claims decides from the path whether a picture belongs here; Name turns that path into the
    /// caption. Name is only called on paths that ended up in the section, so it may rely on their
    /// form.
    /// </summary>
    sealed record Section(string Title, Func<string, bool> Claims, Func<string, string> Name);

    /// <summary>
    /// Order matters, since the first section that claims a path gets it. "Zorbel/Images/3" is
    /// passed over by the first entry because "Images/3" is not a number, and goes to the second.
    /// The catch-all must stay last, or the sections after it would get nothing.
    /// </summary>
    static readonly Section[] Sections =
    [
        new("Units", p => IsCoded(p, "Zorbel/"), Last),
        new("Collection portraits", p => IsCoded(p, "Zorbel/Images/"), Last),
        new("Enemies", p => IsCoded(p, "Enemies/"), Last),
        new("Music box heads, normal look (0 = empty)", p => p.EndsWith("/HeadFalse", StringComparison.Ordinal), MusicBoxCode),
        new("Music box bodies, normal look", p => p.EndsWith("/BodyFalse", StringComparison.Ordinal), MusicBoxCode),
        new("Music box heads, horror look", p => p.EndsWith("/HeadTrue", StringComparison.Ordinal), MusicBoxCode),
        new("Music box bodies, horror look", p => p.EndsWith("/BodyTrue", StringComparison.Ordinal), MusicBoxCode),
        new("Sound tile icons, normal look", p => p.StartsWith("MusicBox/Icons/", StringComparison.Ordinal) && p.EndsWith("/False", StringComparison.Ordinal), IconCode),
        new("Sound tile icons, horror look", p => p.StartsWith("MusicBox/Icons/", StringComparison.Ordinal) && p.EndsWith("/True", StringComparison.Ordinal), IconCode),
        new("Interface", p => p.StartsWith("UI/", StringComparison.Ordinal), Last),
        new("Music box stages, effects, road and runners", _ => true, p => p),
    ];

    public static void Write(string path)
    {
        var groups = Group(GameArt.Recipes);
        // A section of 23 pictures needs 3 rows, so it adds 58 + 3 * 206 = 676 pixels.
        int height = Margin + groups.Sum(g => Header + Rows(g.Pictures.Count) * (Cell + Caption)) + Margin;
        int width = Margin * 2 + Columns * Cell;
        var sheet = new SheetImage(width, height);
        sheet.Fill(0, 0, width, height, Ground);

        int y = Margin;
        int count = 0;
        foreach (var (section, pictures) in groups)
        {
            var title = SheetLabel.Paint(section.Title, 34f, Title);
            // The box has the label's own size, so the title is drawn unscaled.
            sheet.Blit(title, Margin + 4, y + 12, title.Width, title.Height);
            y += Header;
            for (int i = 0; i < pictures.Count; i++)
            {
                // Fills each row from left to right: picture 13 is in column 3 of row 1, at x = 16
                // + 3 * 180 = 556 and top = y + 206.
                int x = Margin + i % Columns * Cell, top = y + i / Columns * (Cell + Caption);
                sheet.Checker(x + 4, top + 4, Cell - 8, Cell - 8, 0.9f, 0.8f);
                sheet.Blit(pictures[i].Render(), x + 6, top + 6, Cell - 12, Cell - 12);
                // A caption too wide for the cell is shrunk to fit; without enlarge: false a short
                // one would be blown up to fill the box.
                sheet.Blit(SheetLabel.Paint(section.Name(pictures[i].Path), 20f, Ink), x, top + Cell, Cell, Caption - 2, enlarge: false);
                count++;
            }
            y += Rows(pictures.Count) * (Cell + Caption);
        }
        sheet.Save(path);
        Console.WriteLine($"{count} pictures in {groups.Count} sections written to {path} ({width} x {height}).");
    }

    static List<(Section Section, List<SpriteRecipe> Pictures)> Group(IEnumerable<SpriteRecipe> recipes)
    {
        var groups = Sections.Select(s => (Section: s, Pictures: new List<SpriteRecipe>())).ToList();
        // First cannot fail here, because the last section claims every path.
        foreach (var recipe in recipes) groups.First(g => g.Section.Claims(recipe.Path)).Pictures.Add(recipe);
        // Empty sections are dropped, so they take neither a title nor height.
        return groups.Where(g => g.Pictures.Count > 0).ToList();
    }

    /// <summary>
    /// Rounds up, so a partly filled row counts in full: 10 pictures give 1 row, 11 give 2.
    /// </summary>
    static int Rows(int pictures) => (pictures + Columns - 1) / Columns;

    /// <summary>A path made of the prefix and a number only, such as "Zorbel/7".</summary>
    static bool IsCoded(string path, string prefix) =>
        path.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(path.AsSpan(prefix.Length), out _);

    /// <summary>
    /// Without a slash LastIndexOf gives -1, and the whole path is returned.
    /// </summary>
    static string Last(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>"MusicBox/Sprites/7/HeadTrue" is 7.</summary>
    static string MusicBoxCode(string path) => path.Split('/')[2];

    /// <summary>"MusicBox/Icons/Icon 7/True" is 7.</summary>
    static string IconCode(string path) => path.Split('/')[2]["Icon ".Length..];
}
