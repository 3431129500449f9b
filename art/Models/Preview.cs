/*
 * Bakes the models and icons whose address matches a pattern, draws them in a grid on one PNG and
 * prints a line about each. Main picks the sources and lays out the grid, Shoot turns one source
 * into a picture and its line, and Parts writes out the tree of part names. Shooting runs in
 * parallel, while drawing and printing stay in one loop, in the order of the sources.
 */
using System.Text.RegularExpressions;
using Dolcetta.Art.Models.Kit.Output;
using SkiaSharp;

namespace Dolcetta.Art.Models;

/// <summary>The command that draws a contact sheet and lists each model's triangles, size and parts.</summary>
internal static class Preview
{
    private const int SheetWidth = 1600;
    private const int LargestCell = 800;

    private static int Main(string[] args)
    {
        var pattern = args.Length > 1 ? args[1] : "";
        var sources = ModelSources.All.Where(s => Regex.IsMatch(s.Address, pattern, RegexOptions.IgnoreCase)).ToList();
        if (args.Length == 0 || sources.Count == 0)
        {
            Console.Error.WriteLine("usage: dotnet run -c Release --project art/Models -- SHEET.png [ADDRESS-PATTERN]");
            Console.Error.WriteLine("The pattern must match some address, such as Models/Desserts or Icons/.");
            return 2;
        }

        // Ten sources give the root of 13, rounded up to 4 columns, then cells of 400 and (10 + 3)
        // / 4 = 3 rows, the last one partly empty.
        var columns = (int)Ceiling(Sqrt(sources.Count * 1.3));
        var cell = Min(SheetWidth / columns, LargestCell);
        var rows = (sources.Count + columns - 1) / columns;
        using var sheet = SKSurface.Create(new SKImageInfo(columns * cell, rows * cell));
        sheet.Canvas.Clear(new SKColor(0xFF9FE3DC));
        // AsOrdered keeps each result at its source's index, which chooses the cell. The loop owns
        // each picture and frees it once drawn.
        foreach (var (i, (picture, line)) in sources.AsParallel().AsOrdered().Select(s => Shoot(s, cell)).Index())
        {
            var place = SKRect.Create(i % columns * cell, i / columns * cell, cell, cell);
            sheet.Canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            picture.Dispose();
            Console.WriteLine(line);
        }
        using var image = sheet.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(args[0], png.ToArray());
        return 0;
    }

    private static (SKImage Picture, string Line) Shoot(ModelSource source, int size)
    {
        // An icon is already a picture, so it keeps its own size here and is scaled when drawn
        // into its cell.
        if (source.Extension == ".png")
            return (SKImage.FromEncodedData(source.Bake()), source.Address);

        // Read back from the file, to show what the game will get.
        var model = GltfReader.Read(source.Bake());
        var whole = new Solid(Studio.FacesOf(model.Root, Matrix4x4.Identity));
        var bounds = whole.Bounds;
        return (
            Studio.Photograph(model, View.Above, size),
            $"{source.Address}  {whole.Faces.Count} triangles  {bounds.Min:0.00} to {bounds.Max:0.00}  {Parts(model.Root)}"
        );
    }

    /// <summary>
    /// Leaves out the given node's own name and puts children in brackets: a root holding A, with B
    /// and C inside, and D gives "A(B C) D".
    /// </summary>
    private static string Parts(ModelNode node) =>
        string.Join(' ', node.Children.Select(c => c.Children.Count > 0 ? $"{c.Name}({Parts(c)})" : c.Name));
}
