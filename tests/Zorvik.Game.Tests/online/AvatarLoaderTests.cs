/*
 * Runs the avatar download as a coroutine against a fake web server and checks that only a
 * complete picture of reasonable size replaces the placeholder sprite and lands in the texture
 * list. Cut-off, oversized, non-picture and missing replies must still let the routine finish,
 * with the placeholder left in place.
 */
using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Tests.Web;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Game.online.leaderboard;

namespace Zorvik.Game.Tests.online;

public sealed class AvatarLoaderTests : IDisposable
{
    private readonly OnlineWorld online = new();
    private FakeWebServer server => online.server;

    private sealed class Owner : Component
    {
        /// <summary>
        /// Hands out the Routine so that the test can step frames until IsDone.
        /// </summary>
        public Routine Run(IEnumerator body) => StartCoroutine(body);
    }

    public static TheoryData<string, byte[]?> Downloads() => new()
    {
        { "whole", TestPictures.TwoBands(40, 30) },
        { "truncated", TestPictures.TwoBands(40, 30)[..50] },
        { "huge header", TestPictures.PngHeaderClaiming(20000, 20000) },
        { "text", "Error: not found"u8.ToArray() },
        { "missing", null },
    };

    [Theory]
    [MemberData(nameof(Downloads))]
    public void Only_a_whole_picture_replaces_the_placeholder(string what, byte[]? file)
    {
        if (file is not null)
            server.Reply("/a.png", file);
        var placeholder = Sprite.White;
        var image = online.world.CreateObject("Avatar").AddComponent<Image>();
        image.Sprite = placeholder;
        // The list starts with one empty slot because the loader is given index 0 to fill, not a
        // list to append to.
        var textures = new List<Texture?> { null };
        var owner = online.world.CreateObject("Owner").AddComponent<Owner>();

        Routine routine = owner.Run(AvatarLoader.Load(online.world, server.baseAddress + "/a.png", 0, image, textures));
        Assert.True(online.RunUntil(() => routine.IsDone));

        bool whole = what == "whole";
        Assert.Equal(whole, !ReferenceEquals(image.Sprite, placeholder));
        Assert.Equal(whole, textures[0] is { Width: 40, Height: 30 });
    }

    public void Dispose()
    {
        server.Dispose();
        online.Dispose();
    }
}
