/*
 * Converts between encoded image files and engine textures, and stores icons as PNG files under a
 * path derived from an alias. Create decodes and Encode does the reverse; both flip the rows,
 * because image files start at the top and textures at the bottom, so the two must be changed
 * together. CacheLikeIconFor writes an icon and TryLoadIconFor reads it back through TryLoadSprite
 * and TryLoad. The loading methods report failure as false, while Create lets decoding errors
 * through.
 */
using Engine;
using Engine.UI;
using StbImageSharp;
using StbImageWriteSharp;

namespace Vantor
{
    /// <summary>Textures from encoded image files and back, and the cache of promotional icons.</summary>
    public static class Texture2DUtils
    {
        /// <summary>A texture of the encoded image's own size (2 x 2 for no data), smoothly sampled (the engine has no mipmaps to blend between).</summary>
        public static Texture2D Create(byte[] data, TextureFormat format)
        {
            var texture = new Texture2D(2, 2) { FilterMode = FilterMode.Bilinear };
            if (data == null || data.Length == 0) return texture;
            // Four channels are requested whatever the file holds, so the loop below can count on
            // 4 bytes per pixel.
            var image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            texture = new Texture2D(image.Width, image.Height) { FilterMode = FilterMode.Bilinear };
            var pixels = new Color[image.Width * image.Height];
            // Encoded rows run top to bottom; the texture's row 0 is the bottom one.
            for (int y = 0; y < image.Height; y++)
            {
                // With a height of 3, file row 0 goes to texture row 2, row 1 stays and row 2 goes
                // to 0.
                int row = (image.Height - 1 - y) * image.Width;
                for (int x = 0; x < image.Width; x++)
                {
                    int i = (y * image.Width + x) * 4;
                    pixels[row + x] = new Color(image.Data[i] / 255f, image.Data[i + 1] / 255f, image.Data[i + 2] / 255f, image.Data[i + 3] / 255f);
                }
            }
            texture.SetPixels(pixels);
            texture.Apply();
            return texture;
        }

        /// <summary>
        /// A missing path or file, or one that can't be read or decoded, gives false and a null
        /// texture. An empty file counts as loaded and gives Create's 2 x 2 texture.
        /// </summary>
        public static bool TryLoad(string path, out Texture2D texture, TextureFormat format = TextureFormat.RGBA32)
        {
            texture = null;
            if (string.IsNullOrEmpty(path) || !File.Exists(path)) return false;
            try
            {
                texture = Create(File.ReadAllBytes(path), format);
                return true;
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Read texture");
                texture = null;
                return false;
            }
        }

        public static byte[] EncodeToPNG(Texture2D texture) => Encode(texture, static (w, data, width, height, stream) => w.WritePng(data, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream));

        /// <summary>
        /// 75 is the JPEG quality. JPEG has no alpha channel, so transparency is lost; use
        /// EncodeToPNG where it matters.
        /// </summary>
        public static byte[] EncodeToJPG(Texture2D texture) => Encode(texture, static (w, data, width, height, stream) => w.WriteJpg(data, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, 75));

        /// <summary>
        /// Does the work common to both formats: it lays the pixels out as RGBA bytes, top row
        /// first, and leaves only the choice of format to the write callback.
        /// </summary>
        static byte[] Encode(Texture2D texture, Action<ImageWriter, byte[], int, int, Stream> write)
        {
            var data = new byte[texture.Width * texture.Height * 4];
            var pixels = texture.Pixels;
            for (int y = 0; y < texture.Height; y++)
            {
                int row = (texture.Height - 1 - y) * texture.Width;
                for (int x = 0; x < texture.Width; x++)
                {
                    var c = pixels[row + x];
                    int i = (y * texture.Width + x) * 4;
                    data[i] = Byte(c.R);
                    data[i + 1] = Byte(c.G);
                    data[i + 2] = Byte(c.B);
                    data[i + 3] = Byte(c.A);
                }
            }
            using var stream = new MemoryStream();
            write(new ImageWriter(), data, texture.Width, texture.Height, stream);
            return stream.ToArray();
        }

        /// <summary>
        /// Rounds to the nearest step and clamps before the cast, which would otherwise wrap: 1.2
        /// gives 306, stored as 255 and not as 50.
        /// </summary>
        static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

        /// <summary>
        /// Failures are logged and not reported, so a caller can't tell whether the icon was
        /// stored. An alias without a path is skipped silently.
        /// </summary>
        public static void CacheLikeIconFor(string alias, Texture2D icon)
        {
            try
            {
                string path = ConstSettings.GetStorageIconPath(alias);
                if (path == null) return;
                Engine.Storage.AtomicFile.WriteAllBytes(path, EncodeToPNG(icon));
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Save Icon.");
            }
        }

        /// <summary>A sprite over the whole picture; a file that does not read is deleted, so it is fetched again.</summary>
        public static bool TryLoadSprite(string path, out Sprite sprite)
        {
            sprite = null;
            if (string.IsNullOrEmpty(path) || !File.Exists(path)) return false;
            if (TryLoad(path, out var texture))
            {
                sprite = new Sprite(Path.GetFileNameWithoutExtension(path)) { Texture = texture, NativeSize = new System.Numerics.Vector2(texture.Width, texture.Height) };
                return true;
            }
            // Reached only when the file exists but TryLoad failed, so a missing file is neither
            // logged nor deleted.
            Log.Error("Can't read content at " + path);
            try
            {
                File.Delete(path);
            }
            catch (Exception e)
            {
                // If the delete fails too, the caller still gets false and no exception.
                Utils.LogException(e, "Delete corrupted cache");
            }
            return false;
        }

        /// <summary>
        /// An alias without a path gives false through the empty-path check in TryLoadSprite.
        /// </summary>
        public static bool TryLoadIconFor(string alias, out Sprite sprite) => TryLoadSprite(ConstSettings.GetStorageIconPath(alias), out sprite);
    }
}
