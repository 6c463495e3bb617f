namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Draws pictures for the docs rather than checking: runs only when FERNLOFT_DOCS=1.</summary>
public sealed class WorldDocsFactAttribute : FactAttribute
{
    public WorldDocsFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("FERNLOFT_DOCS") != "1")
        {
            Skip = "Docs picture: set FERNLOFT_DOCS=1 to draw.";
        }
    }
}
