/*
 * Tests the digest of object trees when children may come in any order. Segment builds the same
 * two-level tree from a given order of numbers, and Digest reduces a tree to one number through a
 * shared hash. Trees that differ just in order of creation must agree, a tree with one moved child
 * must differ, and a repeated digest must not allocate.
 */
using System.Numerics;
using System.Security.Cryptography;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Tests.Hosting;

public class TreeDigestTests
{
    private static readonly TreeDigest AnyOrder = new(childrenInAnyOrder: true);

    // A row of pick-ups under a segment, added in the order given, with a nested row under the first, so that
    // the sort keys of two levels are in use at once.
    private static GameObject Segment(World world, params int[] order)
    {
        var segment = world.CreateObject("Segment");
        foreach (var i in order)
        {
            var coin = world.CreateObject("Coin", segment.Transform);
            coin.Transform.LocalPosition = new Vector3(i, 0f, i * 2f);
            foreach (var j in order)
            {
                var sparkle = world.CreateObject("Sparkle" + j, coin.Transform);
                sparkle.Transform.LocalPosition = new Vector3(0f, j, 0f);
            }
        }

        return segment;
    }

    /// <summary>
    /// Reading the sum also resets the hash, so one instance serves the calls in turn. The 32 bytes
    /// of SHA-256 go to the stack, which keeps this helper out of the allocation count; the first
    /// eight are enough to compare.
    /// </summary>
    private static ulong Digest(IReadOnlyList<GameObject?> roots, IncrementalHash hash)
    {
        WorldDigest.AppendTrees(hash, roots, AnyOrder);
        Span<byte> sum = stackalloc byte[32];
        hash.GetHashAndReset(sum);
        return BitConverter.ToUInt64(sum);
    }

    [Fact]
    public void Children_read_in_any_order_give_one_digest_whatever_their_arrival_and_a_repeated_digest_allocates_nothing()
    {
        var world = new World(new WorldServices { Seed = 1 });
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        GameObject?[] inOrder = [Segment(world, 0, 1, 2, 3, 4)];
        GameObject?[] shuffled = [Segment(world, 3, 0, 4, 2, 1)];
        GameObject?[] moved = [Segment(world, 0, 1, 2, 3, 4)];
        // One child of five moves by 1 along X, the smallest change in structure: names, counts
        // and order stay the same.
        moved[0]!.Transform.GetChild(2).LocalPosition += Vector3.UnitX;
        Digest(inOrder, hash); // the buffers grow to fit once

        var before = GC.GetAllocatedBytesForCurrentThread();
        var digest = Digest(inOrder, hash);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(digest, Digest(shuffled, hash));
        Assert.NotEqual(digest, Digest(moved, hash));
        Assert.Equal(0, allocated);
    }
}
