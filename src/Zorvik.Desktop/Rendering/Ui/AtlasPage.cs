using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering.Ui;

/// <summary>
/// One texture of a label atlas and the pictures on it. A new picture goes on the shelves where there is room;
/// when there is none, the page is laid out afresh with its pictures tallest first, which takes back the room of
/// pictures given up, or the picture is refused and left to another page.
/// </summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    private readonly List<AtlasSlot> _slots = [];
    private ShelfPacker _packer;
    private Texture2D _texture;
    private bool _smooth;

    public AtlasPage(int size)
    {
        _packer = new ShelfPacker(size);
        Rebuild();
    }

    public Texture2D Texture => _texture;

    public bool IsEmpty => _slots.Count == 0;

    /// <summary>Puts <paramref name="slot"/> (its pixels set) on the page; false, with the page as it was, when it cannot hold it.</summary>
    public bool TryAdd(AtlasSlot slot)
    {
        if (_packer.TryPlace(slot.Width, slot.Height, out var x, out var y))
        {
            Settle(slot, x, y);
            Upload(slot);
            return true;
        }

        _slots.Add(slot);
        if (TryLayOut()) return true;
        _slots.RemoveSame(slot);
        return false;
    }

    /// <summary>Writes the slot's pixels, changed but still within its room, into the texture.</summary>
    public void Update(AtlasSlot slot) => Upload(slot);

    public void Remove(AtlasSlot slot)
    {
        _slots.RemoveSame(slot);
        slot.Page = null;
    }

    /// <summary>
    /// Sets how the page is sampled: texel on pixel for upright labels, smoothed for turned ones. The labels
    /// already queued were placed for the current way, so they are drawn before it changes.
    /// </summary>
    public void SampleFor(bool turned)
    {
        if (_smooth == turned) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.SetTextureFilter(_texture, turned ? TextureFilter.Bilinear : TextureFilter.Point);
        _smooth = turned;
    }

    private void Settle(AtlasSlot slot, int x, int y)
    {
        if (slot.Page != this) _slots.Add(slot);
        slot.Page = this;
        slot.X = x;
        slot.Y = y;
        slot.RoomWidth = slot.Width;
        slot.RoomHeight = slot.Height;
    }

    private bool TryLayOut()
    {
        var packer = new ShelfPacker(_packer.Size);
        var order = _slots.OrderByDescending(s => s.Height).ToArray();
        var places = new (int X, int Y)[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            if (!packer.TryPlace(order[i].Width, order[i].Height, out places[i].X, out places[i].Y)) return false;
        }

        for (var i = 0; i < order.Length; i++)
        {
            order[i].Page = this;
            order[i].X = places[i].X;
            order[i].Y = places[i].Y;
            order[i].RoomWidth = order[i].Width;
            order[i].RoomHeight = order[i].Height;
        }

        _packer = packer;
        Rebuild();
        return true;
    }

    // The whole texture again, every picture in its place and clear pixels between them. Labels already queued
    // this frame were placed for the old layout, so they are drawn first.
    private void Rebuild()
    {
        Rlgl.DrawRenderBatchActive();
        var size = _packer.Size;
        var pixels = (uint*)NativeMemory.AllocZeroed((nuint)size * (nuint)size * 4);
        try
        {
            foreach (var slot in _slots)
            {
                for (var row = 0; row < slot.Height; row++)
                {
                    slot.Pixels.AsSpan(row * slot.Width, slot.Width).CopyTo(new Span<uint>(pixels + (slot.Y + row) * size + slot.X, slot.Width));
                }
            }

            if (_texture.Id != 0)
            {
                Raylib.UpdateTexture(_texture, pixels);
                return;
            }

            var image = new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
            Raylib.SetTextureFilter(_texture, _smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    // The slot's whole room, the part beyond its picture cleared, so no pixel of an earlier picture stays at its edges.
    private void Upload(AtlasSlot slot)
    {
        var room = new uint[slot.RoomWidth * slot.RoomHeight];
        for (var row = 0; row < slot.Height; row++)
        {
            slot.Pixels.AsSpan(row * slot.Width, slot.Width).CopyTo(room.AsSpan(row * slot.RoomWidth));
        }

        Raylib.UpdateTextureRec(_texture, new Rectangle(slot.X, slot.Y, slot.RoomWidth, slot.RoomHeight), room);
    }

    public void Dispose()
    {
        Rlgl.DrawRenderBatchActive();
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}
