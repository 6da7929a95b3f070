namespace Drovik.Tests.Packaging;

/// <summary>A test that runs a program from the system: skipped, with the reason, where it is not installed.</summary>
public sealed class ToolFactAttribute : FactAttribute
{
    public ToolFactAttribute(string program, string package)
    {
        if (SystemTool.Find(program) == null)
        {
            Skip = $"{program} is not installed (Debian package {package})";
        }
    }
}
