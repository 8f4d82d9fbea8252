namespace Aerolance;

/// <summary>The base of every pickup: it waits in a set of the match state until a plane flies through it.</summary>
public abstract class Spawnable : Component
{
    [Content] private Template<Node>? _effectOnDestroy;
    protected MissionContext? _context;
    protected bool _isActive;
    private bool _destroyedRaised;

    /// <summary>Raised when a plane takes the pickup.</summary>
    public Action<Spawnable>? Activated { get; set; }

    /// <summary>Raised just before the pickup's object is destroyed.</summary>
    public Action<Spawnable>? Destroyed { get; set; }

    public void Init(MissionContext context)
    {
        _context = context;
        _isActive = true;
        InitInternal();
    }

    protected virtual void InitInternal() { }

    public void DestoyObject()
    {
        DestoyObjectInternal();
        RaiseDestroyed();
        Node.Destroy();
    }

    protected virtual void DestoyObjectInternal() { }

    protected void CreateEffectOnDestroy()
    {
        if (_effectOnDestroy is null) return;
        World.Instantiate(_effectOnDestroy.Prototype, Position, Quaternion.Identity);
    }

    protected override void OnContact(Collider other)
    {
        if (!_isActive) return;
        var plane = other.Node.Get<Plane>();
        if (plane is null) return;
        GiveEffect(plane);
        CreateEffectOnDestroy();
        LeaveSet();
        _isActive = false;
        Activated?.Invoke(this);
        Finish();
    }

    /// <summary>What the pickup gives to the plane that takes it.</summary>
    protected abstract void GiveEffect(Plane plane);

    /// <summary>Removes the pickup from its set of the match state.</summary>
    protected abstract void LeaveSet();

    /// <summary>Plays the finishing animation, if any, before the pickup goes.</summary>
    protected abstract void Finish();

    /// <summary>Runs the finishing animation when there is one, then destroys the pickup.</summary>
    protected void FinishWith(TransformAnimation? finishAnimation)
    {
        if (finishAnimation is null)
        {
            DestoyObject();
            return;
        }
        void OnFinished()
        {
            finishAnimation.Finished -= OnFinished;
            DestoyObject();
        }
        finishAnimation.Finished += OnFinished;
        finishAnimation.StartAnimation(true);
    }

    protected override void OnDestroyed()
    {
        // Destroyed in any other way, a waiting pickup still leaves its set and frees its spawner's place.
        if (_isActive && _context is not null) LeaveSet();
        _isActive = false;
        RaiseDestroyed();
    }

    private void RaiseDestroyed()
    {
        if (_destroyedRaised) return;
        _destroyedRaised = true;
        Destroyed?.Invoke(this);
    }
}
