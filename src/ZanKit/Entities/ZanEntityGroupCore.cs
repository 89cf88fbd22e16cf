using System.Collections;

namespace ZanKit.Entities;

/// <summary>
/// The entities its matcher accepts among its parent's. Membership follows the parent's added, removed and
/// changed notices, so notices travel from the pool down the tree. Walks run over a copy of the members. The
/// store's groups and the older integer-keyed ones share it.
/// </summary>
public abstract class ZanEntityGroupCore<TEntity, TMatcher, TGroup> : IEnumerable<TEntity>
    where TEntity : class
    where TMatcher : class, IEntityMatcher<TEntity>
    where TGroup : ZanEntityGroupCore<TEntity, TMatcher, TGroup>
{
    private readonly TGroup? _parent;
    private readonly TMatcher _matcher;
    private readonly HashSet<TEntity> _cache = [];
    private readonly Dictionary<TMatcher, TGroup> _subGroups = [];

    /// <summary>A root group, accepting what <paramref name="matcher"/> accepts (the pools pass a true matcher).</summary>
    protected ZanEntityGroupCore(TMatcher matcher)
    {
        _matcher = matcher;
    }

    protected ZanEntityGroupCore(TGroup parent, TMatcher matcher)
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

    public event Action<TEntity>? EEntityAdded;

    public event Func<TEntity, bool>? EEntityRemoved;

    public event Action<TEntity>? EEntityChanged;

    /// <summary>The members as they are now (not a copy): the set itself, so a lookup every tick walks it without boxing an enumerator.</summary>
    protected HashSet<TEntity> Members => _cache;

    /// <summary>Whether the entity is a member now; lets a caller keep an entity it found instead of searching again.</summary>
    public bool Contains(TEntity entity) => _cache.Contains(entity);

    public TGroup GetSubGroup(TMatcher? matcher)
    {
        if (matcher is null)
        {
            return (TGroup)this;
        }

        if (!_subGroups.TryGetValue(matcher, out var group))
        {
            group = CreateSubGroup(matcher);
            group.StartListenToParent();
            _subGroups.Add(matcher, group);
        }

        return group;
    }

    public virtual IEnumerator<TEntity> GetEnumerator() => ((IEnumerable<TEntity>)Snapshot()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public virtual IEnumerable<TEntity> FindEntities(TMatcher matcher)
    {
        foreach (var entity in this)
        {
            if (matcher.Match(entity))
            {
                yield return entity;
            }
        }
    }

    public void OnEntityAdded(TEntity entity)
    {
        if (!_matcher.Match(entity))
        {
            return;
        }

        _cache.Add(entity);
        EEntityAdded?.Invoke(entity);
    }

    public bool OnEntityRemoved(TEntity entity)
    {
        if (!_cache.Remove(entity))
        {
            return false;
        }

        EEntityRemoved?.Invoke(entity);
        return true;
    }

    public void OnEntityChanged(TEntity entity)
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

    /// <summary>A sub-group of this group over <paramref name="matcher"/>.</summary>
    protected abstract TGroup CreateSubGroup(TMatcher matcher);

    private TEntity[] Snapshot()
    {
        var copy = new TEntity[_cache.Count];
        _cache.CopyTo(copy);
        return copy;
    }
}
