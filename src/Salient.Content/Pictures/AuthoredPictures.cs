/*
 * Turns picture files from a project's data folder into packed content through a single step. When
 * the step runs, Read hands it one file at a time, and the end of the file name decides the pack.
 * The bytes go in as they are on disk, without scaling or re-encoding.
 */
using SkiaSharp;

namespace Salient.Content;

/// <summary>Packs the pictures that the authors' tools have made: thumbnails, aircraft shadows and map photos.</summary>
public sealed class AuthoredPictures : IContentSet
{
    public const string UnitFolder = "thumbNails";
    public const string MapFolder = "mapThumbnail";
    public const string ShadowSuffix = "_shadow";

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Authored pictures", output =>
        {
            foreach (var picture in Read(project, UnitFolder, "*.png").Concat(Read(project, MapFolder, "*.jpg")))
            {
                // The extension is gone by now: "truck_shadow.png" arrives as "truck_shadow" and
                // stays a bare texture, while "truck.png" becomes a UI sprite.
                if (picture.Name.EndsWith(ShadowSuffix, StringComparison.Ordinal))
                    output.Add(Pack.Sprites, picture);
                else
                    output.Add(Pack.Ui, new Sprite { Name = picture.Name, Texture = picture });
            }
        }),
    ];

    private static IEnumerable<Texture> Read(ContentProject project, string folderName, string pattern)
    {
        var folder = Path.Combine(project.DataFolder, folderName);
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [])
        {
            var bytes = File.ReadAllBytes(file);
            // The bounds are enough for the size; null or empty ones stop the step and name the
            // file.
            if (SKBitmap.DecodeBounds(bytes) is not { IsEmpty: false } size)
                throw new ContentException($"\"{folderName}/{Path.GetFileName(file)}\" is not a picture.");

            yield return new Texture
            {
                Name = Path.GetFileNameWithoutExtension(file), Width = size.Width, Height = size.Height, Encoded = bytes,
            };
        }
    }
}
