namespace Drovik.Engine.Physics;

/// <summary>Marks colliders already seen by the running query, so one spanning several cells is visited once.</summary>
internal sealed class QueryStamps
{
    private int _stamp;

    public int Next() => ++_stamp;

    public static bool TryVisit(Collider collider, int stamp)
    {
        if (collider.QueryStamp == stamp)
        {
            return false;
        }

        collider.QueryStamp = stamp;
        return true;
    }
}
