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
}
