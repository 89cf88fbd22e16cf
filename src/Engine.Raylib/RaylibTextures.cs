/*
 * Uploads engine pixels as 8-bit RGBA textures without extra mipmap levels, refreshes them in
 * place and frees them.
 */
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Engine textures as Raylib textures in GPU memory.</summary>
internal sealed class RaylibTextures : GpuUploads<Texture, Texture2D>
{
    protected override unsafe Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        // The image only borrows the pinned pixels during the upload, so it must not be passed to
        // UnloadImage.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = RL.LoadTextureFromImage(image);
        }

        RL.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return gpu;
    }

    /// <summary>
    /// Overwrites the existing texture, keeping its handle and filter; the pixels must still match
    /// its size and format.
    /// </summary>
    protected override unsafe Texture2D Update(Texture2D gpu, Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            RL.UpdateTexture(gpu, pixels);
        }

        return gpu;
    }

    protected override void Unload(Texture2D gpu) => RL.UnloadTexture(gpu);
}
