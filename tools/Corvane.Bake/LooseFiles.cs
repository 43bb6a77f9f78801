/*
 * Loads a store's assets, turns each into bytes and writes them under a folder, at a path made
 * from the asset's address. The work is split into groups by texture page, which run in parallel;
 * a group has a painter of its own, so that no page cache is shared between threads. Encode picks
 * the format by the asset's type: pictures go through Grid, which sets up a cell and calls back to
 * draw in it, and sound through Wav.
 */
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Corvane.Bake;

/// <summary>
/// Writes each asset as a plain file, from the bundles and so as the game sees it. A clip becomes a PNG strip of its frames,
/// a skeleton a PNG with a row of poses for each animation, and any sound WAV data.
/// </summary>
public static class LooseFiles
{
    private const int PosesShown = 4;

    public static void Write(AssetStore store, string folder)
    {
        var assets = store.Addresses.Select(address => (Path: Path.Combine(folder, address), Asset: store.Load(address))).ToList();

        // Page by page, so that each is decoded once and few are in memory together.
        Parallel.ForEach(assets.GroupBy(entry => FirstPage(entry.Asset)), group =>
        {
            using var painter = new SpritePainter();
            foreach (var (path, asset) in group)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, Encode(asset, painter));
            }
        });
    }

    /// <summary>
    /// Only a key for grouping: a clip or skeleton may use further pages, which its painter then
    /// decodes as well. Null is a valid key, and texts, sounds and raw bytes share that group.
    /// </summary>
    private static Texture? FirstPage(object asset) => asset switch
    {
        Sprite sprite => sprite.Texture,
        AnimationClip clip => clip.Frames[0].Texture,
        SkeletonData { Layers: [var layer, ..] } => layer.Texture,
        _ => null,
    };

    private static byte[] Encode(object asset, SpritePainter painter) => asset switch
    {
        string text => Encoding.UTF8.GetBytes(text),
        Sprite sprite => Grid(sprite.Size, 1, 1, (canvas, _, _) => painter.Draw(canvas, sprite)),
        AnimationClip clip =>
            Grid(clip.Frames[0].Size, clip.Frames.Count, 1, (canvas, frame, _) => painter.Draw(canvas, clip.Frames[frame])),
        SkeletonData skeleton => Grid(skeleton.Size, PosesShown, skeleton.Animations.Count, (canvas, step, row) =>
        {
            foreach (var (layer, poses) in skeleton.Layers.Zip(skeleton.Animations[row].Tracks))
            {
                // Rounds down, so 9 poses show 0, 2, 4 and 6, and a single pose is drawn four
                // times.
                painter.Draw(canvas, layer, poses[(poses.Length - 1) * step / PosesShown]);
            }
        }),
        AudioClip sound => Wav(sound),
        _ => (byte[])asset,
    };

    /// <summary>Draws each cell around its centre, y up.</summary>
    private static byte[] Grid(Vector2 cell, int columns, int rows, Action<SKCanvas, int, int> draw)
    {
        // The whole strip is rounded up, not each cell: three cells 10.5 wide make 32 pixels and
        // start at 0, 10.5 and 21.
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(cell.X * columns), (int)MathF.Ceiling(cell.Y * rows)));
        for (var i = 0; i < columns * rows; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            using var restore = new SKAutoCanvasRestore(surface.Canvas);
            // The clip must come before the translation, since its rectangle is in the surface's
            // coordinates.
            surface.Canvas.ClipRect(SKRect.Create(cell.X * column, cell.Y * row, cell.X, cell.Y));
            surface.Canvas.Translate(cell.X * (column + 0.5f), cell.Y * (row + 0.5f));
            surface.Canvas.Scale(1, -1);
            draw(surface.Canvas, column, row);
        }

        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        return png.ToArray();
    }

    private static byte[] Wav(AudioClip sound) => Bytes.Write(writer =>
    {
        var samples = MemoryMarshal.AsBytes(sound.Samples.AsSpan());
        writer.Write("RIFF"u8);
        // Counts the bytes after itself: 4 for WAVE, 24 for the format chunk, 8 for the data
        // chunk's header, then the samples.
        writer.Write(36 + samples.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)sound.Channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * sound.Channels * sizeof(short));
        writer.Write((short)(sound.Channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length);
        writer.Write(samples);
    });
}
