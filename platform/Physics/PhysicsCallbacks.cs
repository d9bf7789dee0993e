namespace Platform;

/// <summary>
/// Hands one trigger or collision event to the live components of the collider's object and, for a collider on
/// a child of a rigidbody, of the rigidbody's object too, in the order of their components.
/// </summary>
internal static class PhysicsCallbacks
{
    public static void Deliver(in PhysicsEvent e)
    {
        var obj = e.Self.SceneObject;
        DeliverTo(obj, e);
        var owner = e.Self.AttachedRigidbody;
        if (owner != null && owner.SceneObject != obj) DeliverTo(owner.SceneObject, e);
    }

    private static void DeliverTo(SceneObject obj, in PhysicsEvent e)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (e.Collision != null)
            {
                switch (e.Phase)
                {
                    case ContactPhase.Enter: c.WhenCollisionEnter(e.Collision); break;
                    case ContactPhase.Stay: c.WhenCollisionStay(e.Collision); break;
                    default: c.WhenCollisionExit(e.Collision); break;
                }
            }
            else
            {
                switch (e.Phase)
                {
                    case ContactPhase.Enter: c.WhenTriggerEnter(e.Other); break;
                    case ContactPhase.Stay: c.WhenTriggerStay(e.Other); break;
                    default: c.WhenTriggerExit(e.Other); break;
                }
            }
        }
    }
}
