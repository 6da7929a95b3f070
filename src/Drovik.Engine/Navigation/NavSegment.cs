namespace Drovik.Engine.Navigation;

/// <summary>A straight piece of a lane between two graph nodes, with the directions it may be walked and where it
/// lies along its lane.</summary>
internal struct NavSegment
{
    public int A;
    public int B;
    public int Lane;
    public NavArea Area;
    public bool Forward;
    public bool Backward;
    public float AlongA;
    public float AlongB;
}
