using System.Collections;

namespace ZanKit.ECS;

/// <summary>
/// The entities its matcher accepts among its parent's. Membership follows the parent's added, removed and
/// changed notices; walks run over a copy of the members.
/// </summary>
public class ZanEntityGroup : IEnumerable<ZanEntity>
{
    private readonly ZanEntityGroup? _parent;
    private readonly Matcher _matcher;
    private readonly HashSet<ZanEntity> _cache = [];
    private readonly Dictionary<Matcher, ZanEntityGroup> _subGroups = [];

    public ZanEntityGroup()
    {
        _matcher = new TrueMatcher();
    }

    public ZanEntityGroup(ZanEntityGroup parent, Matcher matcher)
    {
        _parent = parent;
        _matcher = matcher;
        foreach (var entity in parent._cache)
        {
            if (matcher.Match(entity))
            {
                _cache.Add(entity);
            }
        }
    }

    public event Action<ZanEntity>? EEntityAdded;

    public event Func<ZanEntity, bool>? EEntityRemoved;

    public event Action<ZanEntity>? EEntityChanged;

    public ZanEntityGroup GetSubGroup(Matcher? matcher)
    {
        if (matcher is null)
        {
            return this;
        }

        if (!_subGroups.TryGetValue(matcher, out var group))
        {
            group = new ZanEntityGroup(this, matcher);
            group.StartListenToParent();
            _subGroups.Add(matcher, group);
        }

        return group;
    }

    public virtual IEnumerator<ZanEntity> GetEnumerator() => ((IEnumerable<ZanEntity>)Snapshot()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public virtual IEnumerable<ZanEntity> FindEntities(Matcher matcher)
    {
        foreach (var entity in this)
        {
            if (matcher.Match(entity))
            {
                yield return entity;
            }
        }
    }

    /// <summary>The first member with this id, or null.</summary>
    public ZanEntity? GetEntity(int id)
    {
        foreach (var entity in _cache)
        {
            if (entity.Id == id)
            {
                return entity;
            }
        }

        return null;
    }

    public void OnEntityAdded(ZanEntity entity)
    {
        if (!_matcher.Match(entity))
        {
            return;
        }

        _cache.Add(entity);
        EEntityAdded?.Invoke(entity);
    }

    public bool OnEntityRemoved(ZanEntity entity)
    {
        if (!_cache.Remove(entity))
        {
            return false;
        }

        EEntityRemoved?.Invoke(entity);
        return true;
    }

    public void OnEntityChanged(ZanEntity entity)
    {
        if (_matcher.Match(entity))
        {
            if (_cache.Add(entity))
            {
                EEntityAdded?.Invoke(entity);
            }
            else
            {
                EEntityChanged?.Invoke(entity);
            }
        }
        else if (_cache.Remove(entity))
        {
            EEntityRemoved?.Invoke(entity);
        }
    }

    public void StartListenToParent()
    {
        if (_parent is null)
        {
            return;
        }

        _parent.EEntityAdded += OnEntityAdded;
        _parent.EEntityRemoved += OnEntityRemoved;
        _parent.EEntityChanged += OnEntityChanged;
    }

    public void StopListenToParent()
    {
        if (_parent is null)
        {
            return;
        }

        _parent.EEntityAdded -= OnEntityAdded;
        _parent.EEntityRemoved -= OnEntityRemoved;
        _parent.EEntityChanged -= OnEntityChanged;
    }

    private ZanEntity[] Snapshot()
    {
        var copy = new ZanEntity[_cache.Count];
        _cache.CopyTo(copy);
        return copy;
    }
}
