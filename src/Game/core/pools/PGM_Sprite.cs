/*
 * Makes pooled sprites from pictures found by address rather than by loading an asset, and calls
 * completion once, before returning, with null if there is no such picture.
 */
namespace Tarnwik.Game.Core.Pools;

/// <summary>Single sprites, each over a whole picture with the pivot at its lower left.</summary>
public class PGM_Sprite(Node parent, string poolName) : PoolGroupManager(parent, poolName)
{
    public override void OnDelegateInstance(string address, Action<object?> completion)
    {
        if (Sprite.Find(address) is { } picture)
        {
            // The rectangle starts at zero and takes the full size, so a 200 by 100 picture is
            // covered from corner to corner.
            completion(new Sprite(address, picture.Texture, picture.Uv, new Rect(Vector2.Zero, picture.Size)));
            return;
        }

        ResMgr.LogNotFound(address);
        completion(null);
    }

    protected override void Configure(Pool pool)
    {
        pool.preload_count = 1;
        pool.limit_count = 2;
        pool.cull_count = 0;
        pool.cull_delay = 5;
        pool.cull_max_amount = 5;
    }
}
