/*
 * Gives a height field its collision in two ways. Ray, height and overlap queries read the heights
 * directly, while solid contact goes through a static Jitter body holding two prisms per cell, and
 * only for cells near dynamic bodies. PhysicsWorld calls UpdateContactCells before each world
 * step, which creates or refreshes those cells and sweeps out unused ones. Subscribe follows the
 * height data's change event, so an edit updates the block maxima and any live cells together.
 * ReleaseContactCells drops body and cells when the collider is unregistered or its data is
 * swapped; the next UpdateContactCells starts again with a new body.
 */
using System.Numerics;
using Groundwork.Platform.Terrain;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Static collider of a height field. Rays and trigger tests run on the height field itself;
/// for solid contact the collider keeps prism shapes only for the cells under dynamic bodies
/// (made as bodies come near, dropped when they leave) and rewrites those of a changed patch.
/// </summary>
public sealed class TerrainCollider : Collider
{
    /// <summary>
    /// Side, in cells, of the square blocks that share one entry of _blockMax.
    /// </summary>
    private const int BlockCells = 16;
    /// <summary>
    /// Steps a cell may go untouched before a sweep removes it. Sweeps run on every tenth step, so
    /// removal comes 25 to 34 steps after the last use.
    /// </summary>
    private const int KeepSteps = 25;
    /// <summary>
    /// A shape whose footprint spans more cells than this is skipped by UpdateContactCells and
    /// requests none.
    /// </summary>
    private const int MaxCellsPerShape = 48 * 48;

    /// <summary>
    /// Keyed by z * cells + x, where cells is the heightmap resolution minus one. Keys only make
    /// sense for one resolution, which is one reason Subscribe empties the table when the data
    /// changes.
    /// </summary>
    private readonly Dictionary<int, (TerrainCellShape Upper, TerrainCellShape Lower, int LastUsed)> _cells = [];
    private TerrainData? _data;
    /// <summary>
    /// The data whose event is currently held. It is kept apart from _data, which may be null while
    /// the Terrain component supplies the field, so the handler is taken off the same object it was
    /// put on.
    /// </summary>
    private TerrainData? _subscribed;
    /// <summary>
    /// Set together with _world in EnsureBody and cleared together with it in ReleaseContactCells.
    /// </summary>
    private JRigidBody? _body;
    private PhysicsWorld? _world;
    /// <summary>
    /// Highest raw height of each block, row by row; multiply by Size.Y for metres. Empty until
    /// data is first subscribed.
    /// </summary>
    private float[] _blockMax = [];
    private int _blocksPerSide;
    /// <summary>
    /// Clock for LastUsed, advanced once per UpdateContactCells call that finds data.
    /// </summary>
    private int _step;

    /// <summary>The height field; when unset, that of the <see cref="Terrain.Terrain"/> on the same object.</summary>
    public TerrainData? TerrainData
    {
        get => _data ?? GetComponent<Terrain.Terrain>()?.TerrainData;
        set { _data = value; Subscribe(); }
    }

    /// <summary>Cells currently backed by contact shapes (tests and benchmarks look at it).</summary>
    public int ContactCellCount => _cells.Count;

    /// <summary>
    /// PhysicsWorld.SyncNow compares a body's shape count with the colliders that use shapes. This
    /// collider creates none there, so it must stay out of that count.
    /// </summary>
    internal override bool UsesShapes => false;
    internal override RigidBodyShape? CreateShape(Vector3 scale) => null;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // Picks up the data now in force, which may come from the Terrain component; does nothing
        // if it is already followed.
        Subscribe();
        base.OnEnable();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event would otherwise keep a reference to this collider and go on calling it.
        if (_subscribed is not null) _subscribed.HeightsChanged -= OnHeightsChanged;
        _subscribed = null;
    }

    private void Subscribe()
    {
        var data = TerrainData;
        if (data == _subscribed) return;
        if (_subscribed is not null) _subscribed.HeightsChanged -= OnHeightsChanged;
        _subscribed = data;
        // Live cells hold corners and keys of the old field, so they go before the new one is
        // followed.
        if (_world is not null) ReleaseContactCells(_world);
        if (data is null) return;
        data.HeightsChanged += OnHeightsChanged;
        // Rounds up so a partial block at the edge gets an entry: 33 samples are 32 cells and 2
        // blocks, 34 samples are 33 cells and 3 blocks.
        _blocksPerSide = (data.HeightmapResolution - 1 + BlockCells - 1) / BlockCells;
        _blockMax = new float[_blocksPerSide * _blocksPerSide];
        RefreshBlocks(new RectInt(0, 0, data.HeightmapResolution, data.HeightmapResolution));
    }

    /// <summary>Surface height (world Y) under a world point, or null outside the terrain.</summary>
    public float? HeightAt(Vector3 world)
    {
        var data = TerrainData;
        if (data is null) return null;
        // Only the position is taken off; the object's rotation and scale play no part in the
        // field's space.
        var local = world - Transform.Position;
        if (local.X < 0 || local.Z < 0 || local.X > data.Size.X || local.Z > data.Size.Z) return null;
        return Transform.Position.Y + data.GetInterpolatedHeight(local.X / data.Size.X, local.Z / data.Size.Z);
    }

    /// <summary>Refreshes the collision of a patch of samples: its live cells and height bounds.</summary>
    public void OnHeightsChanged(RectInt samples)
    {
        var data = TerrainData;
        if (data is null) return;
        // Comes before the early return because ray casts use the block maxima even when no
        // contact cell is live.
        RefreshBlocks(samples);
        if (_cells.Count == 0 || _world is null) return;
        var cells = data.HeightmapResolution - 1;
        // A sample is a corner of the cells on both sides of it: sample 5 touches cells 4 and 5.
        // Growing by one reaches the earlier cell, and the clip keeps to valid cells.
        var r = samples.Grow(1).ClipTo(cells, cells);
        var woke = false;
        for (var z = r.Y; z < r.YMax; z++)
        {
            for (var x = r.X; x < r.XMax; x++)
            {
                if (!_cells.TryGetValue(z * cells + x, out var entry)) continue;
                var (upperMoved, lowerMoved) = SetCell(data, x, z, entry.Upper, entry.Lower);
                // Needed only when SetTriangle replaced the shape's box; without it the tree would
                // go on pairing bodies against the old one.
                if (upperMoved) _world.Jitter.DynamicTree.Update(entry.Upper);
                if (lowerMoved) _world.Jitter.DynamicTree.Update(entry.Lower);
                woke = true;
            }
        }

        // A sleeping body would not notice that the ground under it has moved.
        if (woke) WakeBodiesOver(data, r);
    }

    /// <summary>Rewrites the collision of the whole field (what a change without patches costs).</summary>
    public void RefreshAll()
    {
        var data = TerrainData;
        if (data is not null) OnHeightsChanged(new RectInt(0, 0, data.HeightmapResolution, data.HeightmapResolution));
    }

    private void RefreshBlocks(RectInt samples)
    {
        var data = TerrainData;
        if (data is null || _blockMax.Length == 0) return;
        var res = data.HeightmapResolution;
        var heights = data.RawHeights;
        var r = samples.Grow(1).ClipTo(res, res);
        // A sample on a block border belongs to both blocks: sample 16 ends block 0 and starts
        // block 1. Stepping back by one includes the earlier block.
        var bx0 = Math.Max(0, (r.X - 1) / BlockCells);
        var bz0 = Math.Max(0, (r.Y - 1) / BlockCells);
        var bx1 = Math.Min(_blocksPerSide - 1, (r.XMax - 1) / BlockCells);
        var bz1 = Math.Min(_blocksPerSide - 1, (r.YMax - 1) / BlockCells);
        for (var bz = bz0; bz <= bz1; bz++)
        {
            for (var bx = bx0; bx <= bx1; bx++)
            {
                // Each block is recomputed from all its samples, so lowering a peak lowers the
                // bound too. Starting at 0 means the bound is never negative.
                var max = 0f;
                var zEnd = Math.Min(res - 1, (bz + 1) * BlockCells);
                var xEnd = Math.Min(res - 1, (bx + 1) * BlockCells);
                // The end is inclusive, since 16 cells have 17 samples along a side.
                for (var z = bz * BlockCells; z <= zEnd; z++)
                {
                    for (var x = bx * BlockCells; x <= xEnd; x++)
                        max = MathF.Max(max, heights[z * res + x]);
                }

                _blockMax[bz * _blocksPerSide + bx] = max;
            }
        }
    }

    /// <summary>
    /// Upper bound for the cell taken from its whole block, so it may be higher than the cell
    /// itself; cell 20 reads block 1. Without a table it answers 1, which scales to Size.Y.
    /// </summary>
    private float MaxHeightOfCell(int x, int z) =>
        _blockMax.Length == 0 ? 1f : _blockMax[Math.Min(z / BlockCells, _blocksPerSide - 1) * _blocksPerSide + Math.Min(x / BlockCells, _blocksPerSide - 1)];

    // ---- solid contact ----

    internal void UpdateContactCells(PhysicsWorld world)
    {
        var data = TerrainData;
        if (data is null) return;
        _step++;
        EnsureBody(world);
        var origin = Transform.Position;
        var cells = data.HeightmapResolution - 1;
        var cell = data.CellSize;
        foreach (var body in world.Bodies)
        {
            if (!body.IsDynamic) continue;
            // Distance travelled in 0.04 seconds, used to have cells ready ahead of a moving body.
            var velocity = body.Velocity * 0.04f;
            foreach (var s in body.Shapes)
            {
                if (s.Collider.IsTrigger) continue;
                var box = s.Shape.WorldBoundingBox;
                // The box is stretched only in the direction of travel, plus 0.3 m all round. At
                // 10 m/s along +X, the far side moves out 0.7 m and the near side 0.3 m.
                var min = (Vector3)box.Min - origin + Vector3.Min(velocity, Vector3.Zero) - new Vector3(0.3f);
                var max = (Vector3)box.Max - origin + Vector3.Max(velocity, Vector3.Zero) + new Vector3(0.3f);
                if (max.X < 0 || max.Z < 0 || min.X > data.Size.X || min.Z > data.Size.Z) continue;
                var x0 = Math.Clamp((int)MathF.Floor(min.X / cell.X), 0, cells - 1);
                var x1 = Math.Clamp((int)MathF.Floor(max.X / cell.X), 0, cells - 1);
                // CellSize is two-dimensional: its Y is the cell's extent along world Z.
                var z0 = Math.Clamp((int)MathF.Floor(min.Z / cell.Y), 0, cells - 1);
                var z1 = Math.Clamp((int)MathF.Floor(max.Z / cell.Y), 0, cells - 1);
                if ((x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerShape) continue;
                for (var z = z0; z <= z1; z++)
                {
                    for (var x = x0; x <= x1; x++)
                    {
                        // Compares the block's top with the underside of the stretched box. There
                        // is no matching test for bodies below the surface, so those still get
                        // cells.
                        if (MaxHeightOfCell(x, z) * data.Size.Y < min.Y) continue; // well above the ground here
                        Touch(world, data, x, z, cells);
                    }
                }
            }
        }
        if (_step % 10 == 0) DropStaleCells(world);
    }

    /// <summary>
    /// Marks a cell as used in this step, creating its two prisms on first contact. EnsureBody must
    /// have run, since the shapes are added to _body.
    /// </summary>
    private void Touch(PhysicsWorld world, TerrainData data, int x, int z, int cells)
    {
        var key = z * cells + x;
        if (_cells.TryGetValue(key, out var entry))
        {
            _cells[key] = entry with { LastUsed = _step };
            return;
        }
        var upper = new TerrainCellShape { Cell = key, Upper = true };
        var lower = new TerrainCellShape { Cell = key, Upper = false };
        // Corners are set before AddShape so the shape enters the tree with its real box; the
        // returned flags do not matter yet.
        SetCell(data, x, z, upper, lower);
        // Preserve stops Jitter from deriving a mass from the prisms, whose mass figures are fixed
        // constants.
        _body!.AddShape(upper, MassInertiaUpdateMode.Preserve);
        _body.AddShape(lower, MassInertiaUpdateMode.Preserve);
        // Lets PhysicsWorld.ColliderOf turn a shape id from Jitter back into this collider.
        world.TerrainShapes[upper.ShapeId] = this;
        world.TerrainShapes[lower.ShapeId] = this;
        _cells[key] = (upper, lower, _step);
    }

    private static (bool UpperMoved, bool LowerMoved) SetCell(TerrainData data, int x, int z, TerrainCellShape upper, TerrainCellShape lower)
    {
        var (a, b, c, d) = CellCorners(data, x, z);
        return (upper.SetTriangle(a, b, c), lower.SetTriangle(a, c, d));
    }

    /// <summary>The corners of cell (x, z) in the terrain's own space, round the cell; its upper
    /// triangle is a-b-c and its lower one a-c-d.</summary>
    private static (Vector3 A, Vector3 B, Vector3 C, Vector3 D) CellCorners(TerrainData data, int x, int z)
    {
        var cell = data.CellSize;
        Vector3 P(int px, int pz) => new(px * cell.X, data.GetHeight(px, pz), pz * cell.Y);
        return (P(x, z), P(x, z + 1), P(x + 1, z + 1), P(x + 1, z));
    }

    // The stale cells of a sweep, gathered in the table's order (the order the shapes leave the body
    // in) into one list kept from sweep to sweep.
    private readonly List<KeyValuePair<int, (TerrainCellShape Upper, TerrainCellShape Lower, int LastUsed)>> _stale = [];

    private void DropStaleCells(PhysicsWorld world)
    {
        _stale.Clear();
        foreach (var pair in _cells)
            if (_step - pair.Value.LastUsed >= KeepSteps) _stale.Add(pair);
        foreach (var (key, entry) in _stale) RemoveCell(world, key, entry.Upper, entry.Lower);
        // Emptied again so the kept list does not hold on to removed shapes.
        _stale.Clear();
    }

    private void RemoveCell(PhysicsWorld world, int key, TerrainCellShape upper, TerrainCellShape lower)
    {
        world.TerrainShapes.Remove(upper.ShapeId);
        world.TerrainShapes.Remove(lower.ShapeId);
        // The id entries above go in every case, but Jitter is touched only while the body is
        // still valid.
        if (_body is { IsValid: true })
        {
            _body.RemoveShape(upper, MassInertiaUpdateMode.Preserve);
            _body.RemoveShape(lower, MassInertiaUpdateMode.Preserve);
        }
        _cells.Remove(key);
    }

    internal void ReleaseContactCells(PhysicsWorld world)
    {
        // Iterates over a copy because RemoveCell takes entries out of _cells.
        foreach (var (key, entry) in _cells.ToArray()) RemoveCell(world, key, entry.Upper, entry.Lower);
        if (_body is { IsValid: true } && !world.Jitter.IsDisposed) world.Jitter.Remove(_body);
        _body = null;
        _world = null;
    }

    private void EnsureBody(PhysicsWorld world)
    {
        if (_body is { IsValid: true } && _world == world)
        {
            // Follows a moved terrain, writing to Jitter only when the position differs.
            if ((Vector3)_body.Position != Transform.Position) _body.Position = Transform.Position;
            return;
        }
        _world = world;
        _body = world.Jitter.CreateRigidBody();
        _body.MotionType = MotionType.Static;
        _body.Position = Transform.Position;
        // Friction and bounciness are handed over when the body is made; the early return above
        // updates only the position.
        _body.Friction = Friction;
        _body.Restitution = Bounciness;
    }

    /// <summary>
    /// Wakes sleeping dynamic bodies whose position lies within 3 m of the patch in X and Z,
    /// whatever their height. A patch from X 10 to 12 reaches bodies from X 7 to 15.
    /// </summary>
    private void WakeBodiesOver(TerrainData data, RectInt cells)
    {
        if (_world is null) return;
        var origin = Transform.Position;
        var cell = data.CellSize;
        var min = origin + new Vector3(cells.X * cell.X, 0, cells.Y * cell.Y);
        var max = origin + new Vector3(cells.XMax * cell.X, 0, cells.YMax * cell.Y);
        foreach (var body in _world.Bodies)
        {
            if (!body.IsDynamic || body.Body.IsActive) continue;
            var p = body.Position;
            if (p.X >= min.X - 3 && p.X <= max.X + 3 && p.Z >= min.Z - 3 && p.Z <= max.Z + 3) body.Body.SetActivationState(true);
        }
    }

    // ---- queries ----

    /// <summary>Where a ray first meets the surface, walking the cells it crosses.</summary>
    internal bool Raycast(Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.UnitY;
        var data = TerrainData;
        if (data is null) return false;
        var o = origin - Transform.Position;
        // The extra centimetre, like the one below zero, gives a flat field's box some thickness,
        // so rays that graze the surface are not clipped away.
        var top = (_blockMax.Length == 0 ? 1f : _blockMax.Max()) * data.Size.Y + 0.01f;
        if (!ClipToBox(o, dir, new Vector3(0, -0.01f, 0), new Vector3(data.Size.X, top, data.Size.Z), maxDistance, out var t0, out var t1)) return false;

        var cells = data.HeightmapResolution - 1;
        var cell = data.CellSize;
        var p = o + dir * t0;
        // The clamp matters for a ray entering at the far edge, where the division gives cells
        // rather than cells - 1.
        var x = Math.Clamp((int)(p.X / cell.X), 0, cells - 1);
        var z = Math.Clamp((int)(p.Z / cell.Y), 0, cells - 1);
        var stepX = dir.X > 0 ? 1 : -1;
        var stepZ = dir.Z > 0 ? 1 : -1;
        var tDeltaX = MathF.Abs(dir.X) > 1e-9f ? cell.X / MathF.Abs(dir.X) : float.PositiveInfinity;
        var tDeltaZ = MathF.Abs(dir.Z) > 1e-9f ? cell.Y / MathF.Abs(dir.Z) : float.PositiveInfinity;
        // Ray distance to the next grid line on each axis. With 2 m cells, p.X = 3 and dir.X =
        // 0.5, the line at 4 is 2 further along, and later lines follow every 4. A parallel axis
        // gets infinity, so it is never stepped.
        var nextX = MathF.Abs(dir.X) > 1e-9f ? t0 + (((x + (stepX > 0 ? 1 : 0)) * cell.X) - p.X) / dir.X : float.PositiveInfinity;
        var nextZ = MathF.Abs(dir.Z) > 1e-9f ? t0 + (((z + (stepZ > 0 ? 1 : 0)) * cell.Y) - p.Z) / dir.Z : float.PositiveInfinity;

        // The walk leaves the grid after fewer than 2 * cells crossings, so this bound only
        // guarantees that the loop ends.
        for (var guard = 0; guard < 4 * (cells + 2); guard++)
        {
            // Cells are visited in ray order, so the first accepted hit is the nearest. The small
            // tolerances keep hits that rounding puts just outside the clipped range.
            if (HitCell(data, x, z, o, dir, out var t, out normal) && t >= t0 - 1e-4f && t <= t1 + 1e-4f)
            {
                distance = MathF.Max(t, 0);
                return true;
            }
            if (nextX < nextZ) { if (nextX > t1) break; x += stepX; nextX += tDeltaX; }
            else { if (nextZ > t1) break; z += stepZ; nextZ += tDeltaZ; }
            if (x < 0 || z < 0 || x >= cells || z >= cells) break;
        }
        return false;
    }

    /// <summary>
    /// Tests the same a-b-c and a-c-d split that SetCell gives the prisms, so rays and solid
    /// contact agree on the surface; the nearer hit wins.
    /// </summary>
    private static bool HitCell(TerrainData data, int x, int z, Vector3 o, Vector3 dir, out float t, out Vector3 normal)
    {
        var (a, b, c, d) = CellCorners(data, x, z);
        var found = false;
        t = float.MaxValue;
        normal = Vector3.UnitY;
        if (PhysicsQueries.RayTriangle(o, dir, a, b, c, out var t1, out _, out _) && t1 < t) { t = t1; normal = data.CellNormal(x, z, true); found = true; }
        if (PhysicsQueries.RayTriangle(o, dir, a, c, d, out var t2, out _, out _) && t2 < t) { t = t2; normal = data.CellNormal(x, z, false); found = true; }
        return found;
    }

    /// <summary>
    /// Narrows the ray to the part inside the box, one axis at a time. An origin at -2 moving at +1
    /// through 0 to 10 is inside from 2 to 12. Starting t0 at 0 discards everything behind the
    /// origin.
    /// </summary>
    private static bool ClipToBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float maxT, out float t0, out float t1)
    {
        t0 = 0;
        t1 = float.IsFinite(maxT) ? maxT : 1e6f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            // A ray parallel to this pair of faces cannot be divided by its direction; it misses
            // if it starts outside them, and otherwise the axis sets no limit.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < min[axis] || oa > max[axis]) return false;
                continue;
            }
            var ta = (min[axis] - oa) / da;
            var tb = (max[axis] - oa) / da;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }

    /// <summary>Whether a convex shape on a body reaches below the surface.</summary>
    internal bool Overlaps(TransformedShape shape)
    {
        var data = TerrainData;
        var body = shape.RigidBody;
        if (data is null || body is null) return false;
        var box = shape.WorldBoundingBox;
        var origin = Transform.Position;
        var min = (Vector3)box.Min - origin;
        var max = (Vector3)box.Max - origin;
        if (max.X < 0 || max.Z < 0 || min.X > data.Size.X || min.Z > data.Size.Z) return false;

        var orientation = body.Orientation;
        var position = body.Position;
        // SupportMap expects a direction in the body's frame, so world down is turned by the
        // inverse rotation and the resulting point is turned back and moved to the world.
        var down = JVector.Transform(new JVector(0, -1, 0), JQuaternion.Conjugate(orientation));
        shape.SupportMap(down, out var lowestLocal);
        var lowest = (Vector3)JVector.Transform(lowestLocal, orientation) + (Vector3)position;
        if (HeightAt(lowest) is { } ground && lowest.Y <= ground) return true;

        var cells = data.HeightmapResolution - 1;
        var cell = data.CellSize;
        // The second test catches a peak that rises into the shape away from its lowest point.
        // Only samples inside the footprint count: from 2.2 to 2.8 cells the range is 3 to 2, and
        // the loop does not run.
        var x0 = Math.Clamp((int)MathF.Ceiling(min.X / cell.X), 0, cells);
        var x1 = Math.Clamp((int)MathF.Floor(max.X / cell.X), 0, cells);
        var z0 = Math.Clamp((int)MathF.Ceiling(min.Z / cell.Y), 0, cells);
        var z1 = Math.Clamp((int)MathF.Floor(max.Z / cell.Y), 0, cells);
        var matrix = JMatrix.CreateFromQuaternion(orientation);
        // At most 64 samples per axis are examined, counted from the minimum corner.
        for (var z = z0; z <= z1 && z - z0 < 64; z++)
        {
            for (var x = x0; x <= x1 && x - x0 < 64; x++)
            {
                var h = data.GetHeight(x, z);
                // A sample below the box cannot lie inside the shape, which spares the costlier
                // point test.
                if (h < min.Y) continue;
                JVector point = origin + new Vector3(x * cell.X, h, z * cell.Y);
                if (NarrowPhase.PointTest(shape, matrix, position, point)) return true;
            }
        }

        return false;
    }
}
