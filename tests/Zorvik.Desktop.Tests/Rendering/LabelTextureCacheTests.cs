using Zorvik.Desktop.Rendering.Ui;

namespace Zorvik.Desktop.Tests.Rendering;

public sealed class LabelTextureCacheTests
{
    [Fact]
    public void A_picture_unseen_for_long_is_let_go_unless_its_owner_is_kept_and_then_once_it_is_not()
    {
        object sign = new(), page = new();
        var signLives = true;
        using var cache = new LabelTextureCache<object>(kept: owner => signLives && ReferenceEquals(owner, sign));
        var signPicture = cache.Use(sign);
        cache.Use(page);

        for (var frame = 0; frame < 600; frame++) cache.BeginFrame();

        Assert.Same(signPicture, cache.Find(sign));
        Assert.Null(cache.Find(page));
        signLives = false;
        for (var frame = 0; frame < 60; frame++) cache.BeginFrame();
        Assert.Null(cache.Find(sign));
    }

    [Fact]
    public void Letting_pictures_go_allocates_nothing()
    {
        // A first cache lets go the same way, so the runtime's one-time work on the path (compiling it) is not counted.
        using (var warm = Fill(new LabelTextureCache<object>(), out _)) RunFrames(warm);
        using var cache = Fill(new LabelTextureCache<object>(), out var owners);

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(cache);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(owners, owner => Assert.Null(cache.Find(owner)));
    }

    private static void RunFrames(LabelTextureCache<object> cache)
    {
        for (var frame = 0; frame < 420; frame++) cache.BeginFrame();
    }

    // The labels of a page that closes: more than a handful, let go in the same second.
    private static LabelTextureCache<object> Fill(LabelTextureCache<object> cache, out object[] owners)
    {
        owners = new object[20];
        for (var i = 0; i < owners.Length; i++) cache.Use(owners[i] = new object());
        return cache;
    }
}
