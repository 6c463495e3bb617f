/*
 * Builds the model of each pet in the catalogue and compares its triangle count with the shared
 * budget, listing all offenders in one failure.
 */
using Fernloft.Content.Pets;

namespace Fernloft.Content.Tests.Pets;

public class PetModelTests
{
    [Fact]
    public void Every_pet_keeps_within_its_triangle_budget()
    {
        var over = new List<string>();
        var most = 0;
        foreach (var pet in PetCatalog.All)
        {
            int triangles;
            try
            {
                triangles = PetCatalog.Recipe(pet.Species).Model(pet).TriangleCount();
            }
            catch (InvalidOperationException e)
            {
                // A model that refuses to build counts as a failure too, without ending the scan.
                over.Add(e.Message);
                continue;
            }
            most = Math.Max(most, triangles);
            if (triangles > SpeciesRecipe.TriangleBudget)
            {
                over.Add($"{pet.ModelName}: {triangles}");
            }
        }
        Assert.True(over.Count == 0, string.Join("\n", over));
        // The fixed count keeps a shortened catalogue from passing unnoticed.
        Assert.Equal(100, PetCatalog.All.Count);
    }
}
