/*
 * Turns overlaps between solid colliders into enter, stay and exit calls on the components of both
 * nodes. Enabling a solid collider wraps it in a Body, and disabling it marks that Body as gone. A
 * step first brings every Body up to date, then reviews the known contacts, then looks for new
 * ones, and tells listeners last. The contact list and the set of touching pairs hold the same
 * pairs and must change together.
 */
namespace Diorama;

/// <summary>The live colliders and their trigger contacts. A pair is tested only when one of the two has changed.</summary>
internal sealed class PhysicsScene
{
    private readonly List<Body> _bodies = [];
    private readonly List<Body> _triggers = [];
    private readonly List<Contact> _contacts = [];
    private readonly HashSet<Contact> _touching = [];
    private readonly List<(Contact Contact, News News)> _news = [];
    private readonly List<ITriggerListener> _listeners = [];

    public PhysicsScene() => World.Current.Loop.On(FramePhase.Triggers, Step);

    private enum News { Enter, Stay, Exit }

    public static PhysicsScene Current => World.Current.Service<PhysicsScene>();

    public List<Collider> Colliders { get; } = [];

    public void Add(Collider collider)
    {
        Colliders.Add(collider);
        if (collider is SolidCollider solid) _bodies.Add(new Body(solid));
    }

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        var index = _bodies.FindLastIndex(body => body.Collider == collider);
        if (index < 0) return;

        // Contacts still hold this Body, so the mark is what tells the next step to drop them.
        _bodies[index].IsGone = true;
        _bodies.RemoveAt(index);
    }

    private void Step()
    {
        _triggers.Clear();
        foreach (var body in _bodies)
        {
            body.LookForChange();
            if (body.Collider.IsTrigger) _triggers.Add(body);
        }

        _news.Clear();
        ReviewContacts();
        // This must follow the review, or a new contact would be reported as entering and staying
        // in the same step.
        FindNewContacts();
        // Listeners may enable or disable colliders, which alters the bodies, so they are called
        // after the loops over those have ended.
        foreach (var (contact, news) in _news)
        {
            // An earlier listener may have switched one of the two off.
            if (contact.IsBroken) continue;

            Tell(contact.First.Collider.Node, news, contact.Second.Collider);
            Tell(contact.Second.Collider.Node, news, contact.First.Collider);
        }
    }

    private void ReviewContacts()
    {
        var kept = 0;
        for (var i = 0; i < _contacts.Count; i++)
        {
            var contact = _contacts[i];
            // Without a change on either side the last answer stands, which spares the overlap
            // test. A broken contact is listed as an exit, but Step passes over it.
            var lasts = !contact.IsBroken && (!(contact.First.HasChanged || contact.Second.HasChanged) || contact.Holds);
            _news.Add((contact, lasts ? News.Stay : News.Exit));
            // Lasting contacts move down over ended ones: of A, B and C with B ended, A and C
            // remain and the last slot is cut off.
            if (lasts) _contacts[kept++] = contact;
            else _touching.Remove(contact);
        }

        _contacts.RemoveRange(kept, _contacts.Count - kept);
    }

    private void FindNewContacts()
    {
        foreach (var body in _bodies)
        {
            if (!body.HasChanged) continue;

            // A contact needs a trigger, so a plain body is tried against triggers alone. A
            // trigger also meets itself here, which Notices turns down because the node is the
            // same.
            foreach (var other in body.Collider.IsTrigger ? _bodies : _triggers)
            {
                // Ordering by serial makes a pair equal from whichever side it is found, so when
                // both have changed, the second find is already in the set.
                var contact = body.Collider.Serial < other.Collider.Serial ? new Contact(body, other) : new Contact(other, body);
                if (!body.Bounds.Overlaps(other.Bounds) || _touching.Contains(contact) || !contact.Holds) continue;

                _touching.Add(contact);
                _contacts.Add(contact);
                _news.Add((contact, News.Enter));
            }
        }
    }

    private void Tell(SceneNode node, News news, Collider other)
    {
        _listeners.Clear();
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ITriggerListener listener) _listeners.Add(listener);
        }

        foreach (var listener in _listeners)
        {
            if (listener is not Component { IsCreated: true }) continue;

            Log.Guard((listener, other), news switch
            {
                News.Enter => static call => call.listener.OnTriggerEnter(call.other),
                News.Stay => static call => call.listener.OnTriggerStay(call.other),
                _ => static call => call.listener.OnTriggerExit(call.other),
            });
        }
    }

    private readonly record struct Contact(Body First, Body Second)
    {
        public bool IsBroken => First.IsGone || Second.IsGone;

        public bool Holds => (First.Notices(Second) || Second.Notices(First)) && First.Collider.Overlaps(Second.Collider);
    }

    /// <summary>A solid collider from one enabling to the next disabling, so that switching it off and on enters anew.</summary>
    private sealed class Body(SolidCollider collider)
    {
        /// <summary>
        /// A refreshed collider has a revision of at least 1, so a new Body counts as changed in
        /// its first step, even if nothing moved.
        /// </summary>
        private int _revision = -1;
        private int _layer;

        public SolidCollider Collider => collider;

        public Bounds Bounds { get; private set; }

        public bool HasChanged { get; private set; }

        public bool IsGone { get; set; }

        public bool Notices(Body other) =>
            collider.IsTrigger && collider.Notices.Contains(other._layer) && collider.Node != other.Collider.Node;

        public void LookForChange()
        {
            collider.Refresh();
            // Comparing revisions also catches a change that someone else's refresh, such as a
            // raycast between two steps, has already taken in.
            HasChanged = _revision != collider.Revision || _layer != collider.Node.Layer;
            if (HasChanged) (_revision, _layer, Bounds) = (collider.Revision, collider.Node.Layer, collider.Bounds);
        }
    }
}
