/*
 * Keeps a merged GPU copy of the registry's static renderers, split into grid chunks. Sync drives
 * it: Reconcile adds and drops members when the registry's static version changes, Validate
 * compares each member with its renderer, and dirty chunks are then rebuilt or, when empty,
 * removed. Those steps only mark chunks dirty, so several changes in one chunk cost one rebuild.
 * Rebuild groups members by BatchKey and fills the shared scratch lists, which AddBatch turns into
 * a buffer and empties. Chunks own their batches, and DisposeBatches must run before a chunk or
 * its batch list is let go.
 */
using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Merges static renderers into chunks of <see cref="ChunkSize"/> metres per layer, so a town of thousands of
/// objects draws in a few calls per visible chunk. Opaque materials are baked into the vertices (colour, emission,
/// texture tiling and offset), one batch per texture per chunk; see-through materials get a batch each, drawn
/// with their live uniforms. A baked material that keeps changing (a scrolling texture, a blinking light) is
/// taken out of baking and drawn live too, rather than rebuilding its chunks every frame.
/// </summary>
internal sealed class StaticGeometry : IDisposable
{
    public const float ChunkSize = 64f;
    /// <summary>
    /// Edits one and two of a baked material rebuild it baked; at the third, ShouldBake turns false
    /// and the rebuild gives it a live batch. The count goes up for each baked member that notices
    /// an edit, and only Clear resets it.
    /// </summary>
    private const int EditsBeforeLive = 3;

    /// <summary>
    /// Keyed by object identity, so two renderers stay separate members whatever their Equals says.
    /// </summary>
    private readonly Dictionary<MeshRenderer, StaticMember> _members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<StaticChunkKey, StaticChunk> _chunks = new();
    private readonly List<StaticChunk> _chunkList = new();
    private readonly HashSet<MeshRenderer> _present = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticMember> _gone = new();
    private readonly Dictionary<Material, int> _bakedEdits = new(ReferenceEqualityComparer.Instance);
    private readonly List<BatchKey> _keys = new();
    private readonly VertexList<LitVertex> _scratch = new(4096);
    private readonly VertexList<ushort> _indices = new(8192);
    private RenderRegistry? _registry;
    private int _registryVersion = -1;

    public IReadOnlyList<StaticChunk> Chunks => _chunkList;

    public int MemberCount => _members.Count;

    /// <summary>Chunks rebuilt during the last <see cref="Sync"/>.</summary>
    public int RebuiltChunks { get; private set; }

    /// <summary>
    /// The order matters: members must be placed and checked before the chunk loop, so that changes
    /// found in this call are also built in it.
    /// </summary>
    public void Sync(RenderRegistry registry)
    {
        RebuiltChunks = 0;
        if (!ReferenceEquals(registry, _registry))
        {
            Clear();
            _registry = registry;
        }

        if (registry.StaticVersion != _registryVersion)
        {
            Reconcile(registry);
            _registryVersion = registry.StaticVersion;
        }

        // Runs even when the registry version is unchanged, since this is where moves, mesh edits
        // and material edits are noticed.
        foreach (var member in _members.Values)
        {
            Validate(member);
        }

        // Walks backwards because RemoveAt(i) shifts only the entries already visited.
        for (var i = _chunkList.Count - 1; i >= 0; i--)
        {
            var chunk = _chunkList[i];
            if (!chunk.Dirty)
            {
                continue;
            }

            if (chunk.Members.Count == 0)
            {
                DisposeBatches(chunk);
                _chunks.Remove(chunk.Key);
                _chunkList.RemoveAt(i);
                continue;
            }

            Rebuild(chunk);
            RebuiltChunks++;
        }
    }

    private void Reconcile(RenderRegistry registry)
    {
        _present.Clear();
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            // The order of these tests matters: _present.Add has to run for known members too, or
            // the sweep below would drop them. It also returns false for a renderer listed twice.
            // One that stopped being static is never added, so it is swept out.
            if (!renderer.IsStatic || !_present.Add(renderer) || _members.ContainsKey(renderer))
            {
                continue;
            }

            var member = new StaticMember(renderer);
            // Capture comes before Place because KeyOf reads the captured mesh, matrix and layer.
            member.Capture();
            _members[renderer] = member;
            Place(member);
        }

        // Collected into _gone first, so _members is not changed while it is being enumerated.
        foreach (var member in _members.Values)
        {
            if (!_present.Contains(member.Renderer))
            {
                _gone.Add(member);
            }
        }

        foreach (var member in _gone)
        {
            Unplace(member);
            _members.Remove(member.Renderer);
        }

        _gone.Clear();
    }

    /// <summary>
    /// Tests run from the widest change to the narrowest, and the first match wins. Capture also
    /// takes in the material, so an edit that arrives together with a move is absorbed without
    /// being counted in _bakedEdits.
    /// </summary>
    private void Validate(StaticMember member)
    {
        if (member.MovedOrReshaped)
        {
            member.Capture();
            var key = KeyOf(member);
            // Crossing into another cell or layer dirties both the old and the new chunk; a move
            // within the cell dirties just the one.
            if (member.Chunk == null || member.Chunk.Key != key)
            {
                Unplace(member);
                Place(member);
            }
            else
            {
                member.Chunk.Dirty = true;
            }

            return;
        }

        if (member.MaterialSwapped)
        {
            member.Capture();
            MarkDirty(member);
            return;
        }

        if (!member.MaterialEdited)
        {
            return;
        }

        var material = member.Material!;
        // Accepted at once, so the next Sync does not count the same edit again.
        member.AcceptMaterialVersion();
        if (member.Baked)
        {
            // A material edited again and again (a blinking light) stops being baked.
            _bakedEdits[material] = _bakedEdits.GetValueOrDefault(material) + 1;
            MarkDirty(member);
        }
        else if (ShouldBake(material) != member.Baked)
        {
            MarkDirty(member);
        }
    }

    /// <summary>
    /// A null material bakes, since SurfaceStyle gives it an opaque default; Matches relies on
    /// this.
    /// </summary>
    private bool ShouldBake(Material? material) =>
        new SurfaceStyle(material).CanBake && (material == null || _bakedEdits.GetValueOrDefault(material) < EditsBeforeLive);

    private static void MarkDirty(StaticMember member)
    {
        if (member.Chunk != null)
        {
            member.Chunk.Dirty = true;
        }
    }

    /// <summary>
    /// Uses the centre of the mesh bounds in world space, so a mesh modelled far from its pivot
    /// lands where it is seen. Without a mesh, the pivot decides.
    /// </summary>
    private StaticChunkKey KeyOf(StaticMember member)
    {
        var mesh = member.Mesh;
        var center = mesh == null
            ? member.LocalToWorld.Translation
            : Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, member.LocalToWorld);
        // Floor keeps cells equally wide across zero: x = 70 gives 1 and x = -1 gives -1, where a
        // bare cast would give 0 and double the width of cell 0.
        return new StaticChunkKey((int)MathF.Floor(center.X / ChunkSize), (int)MathF.Floor(center.Z / ChunkSize), member.Layer);
    }

    private void Place(StaticMember member)
    {
        var key = KeyOf(member);
        if (!_chunks.TryGetValue(key, out var chunk))
        {
            chunk = new StaticChunk(key);
            _chunks[key] = chunk;
            _chunkList.Add(chunk);
        }

        chunk.Members.Add(member);
        chunk.Dirty = true;
        member.Chunk = chunk;
    }

    /// <summary>
    /// Leaves an emptied chunk in place but dirty; the loop in Sync then disposes and removes it.
    /// </summary>
    private static void Unplace(StaticMember member)
    {
        if (member.Chunk == null)
        {
            return;
        }

        member.Chunk.Members.Remove(member);
        member.Chunk.Dirty = true;
        member.Chunk = null;
    }

    /// <summary>
    /// Works in two passes: the first settles Baked for each member and gathers the distinct keys,
    /// the second builds the batches of each key. Matches reads Baked, so the passes cannot be
    /// merged.
    /// </summary>
    private void Rebuild(StaticChunk chunk)
    {
        DisposeBatches(chunk);
        _keys.Clear();
        foreach (var member in chunk.Members)
        {
            member.Capture();
            var material = member.Material;
            member.Baked = ShouldBake(material);
            var bakedStyle = new SurfaceStyle(material);
            // Baked members group by lighting and texture alone, as the rest goes into their
            // vertices. Live ones group by material.
            var key = member.Baked ? new BatchKey(null, bakedStyle.Unlit, bakedStyle.Texture) : new BatchKey(material, false, null);
            if (!_keys.Contains(key))
            {
                _keys.Add(key);
            }
        }

        foreach (var key in _keys)
        {
            _scratch.Clear();
            _indices.Clear();
            var bounds = default(Bounds);
            var any = false;
            foreach (var member in chunk.Members)
            {
                var mesh = member.Mesh;
                // Without a full triangle there is nothing to draw, but the member stays in the
                // chunk, so a mesh assigned later is still noticed.
                if (mesh == null || mesh.Indices.Length < 3 || !Matches(member, key))
                {
                    continue;
                }

                var model = member.LocalToWorld;
                var style = new SurfaceStyle(member.Material);
                // Live members get neutral values here, because their material's uniforms supply
                // the real ones and would otherwise apply twice.
                var tint = member.Baked ? style.Color : Vector4.One;
                var emission = member.Baked ? style.PackedEmission : 0u;
                var uvScale = member.Baked ? style.UvScale : Vector2.One;
                var uvOffset = member.Baked ? style.UvOffset : Vector2.Zero;
                var box = Bounds.Transform(mesh.BoundsMin, mesh.BoundsMax, model);
                if (mesh.Positions.Length > GpuBuffer.MaxIndexedVertices)
                {
                    // Too big for 16-bit indices: a batch of its own as a plain triangle list.
                    var list = new VertexList<LitVertex>(mesh.Indices.Length);
                    MeshVertices.AppendPlaced(mesh, list, model, GlMatrices.NormalMatrix(model), tint, emission, uvScale, uvOffset);
                    chunk.Batches.Add(new StaticBatch(GpuBuffer.CreateStatic(list.Span, VertexFormat.Lit), box, chunk.Key.Layer, key.Unlit, key.Material, key.Texture));
                    continue;
                }

                // Flushes before appending, so no batch outgrows its 16-bit indices. One key can
                // therefore yield several batches.
                if (_scratch.Count + mesh.Positions.Length > GpuBuffer.MaxIndexedVertices)
                {
                    AddBatch(chunk, key, bounds);
                    any = false;
                }

                MeshVertices.AppendPlacedIndexed(mesh, _scratch, _indices, model, GlMatrices.NormalMatrix(model), tint, emission, uvScale, uvOffset);
                // The first box replaces the bounds; growing them from the default value would
                // pull in the world origin.
                bounds = any ? bounds.Encapsulate(box) : box;
                any = true;
            }

            if (any)
            {
                AddBatch(chunk, key, bounds);
            }
        }

        chunk.Dirty = false;
    }

    private void AddBatch(StaticChunk chunk, BatchKey key, Bounds bounds)
    {
        // The lists are emptied even when no buffer is made, ready for the next batch.
        if (_indices.Count > 0)
        {
            var buffer = GpuBuffer.CreateStatic(_scratch.Span, _indices.Span, VertexFormat.Lit);
            chunk.Batches.Add(new StaticBatch(buffer, bounds, chunk.Key.Layer, key.Unlit, key.Material, key.Texture));
        }

        _scratch.Clear();
        _indices.Clear();
    }

    /// <summary>
    /// A null key material can only mean baked, because a null material never goes live.
    /// </summary>
    private static bool Matches(StaticMember member, BatchKey key) =>
        key.Material == null
            ? member.Baked && new SurfaceStyle(member.Material).Unlit == key.Unlit && new SurfaceStyle(member.Material).Texture == key.Texture
            : !member.Baked && ReferenceEquals(member.Material, key.Material);

    private static void DisposeBatches(StaticChunk chunk)
    {
        foreach (var batch in chunk.Batches)
        {
            batch.Dispose();
        }

        chunk.Batches.Clear();
    }

    /// <summary>Releases every merged chunk and forgets the registry they came from.</summary>
    public void Clear()
    {
        foreach (var chunk in _chunkList)
        {
            DisposeBatches(chunk);
        }

        _chunkList.Clear();
        _chunks.Clear();
        _members.Clear();
        // Materials that had gone live get a fresh chance to bake.
        _bakedEdits.Clear();
        _registry = null;
        _registryVersion = -1;
    }

    public void Dispose() => Clear();

    private readonly record struct BatchKey(Material? Material, bool Unlit, string? Texture);
}
