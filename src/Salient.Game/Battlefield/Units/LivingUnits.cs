using System.Diagnostics.CodeAnalysis;

namespace Salient.Game;

/// <summary>Side lists and targets outlast the units they name, so most readers want only the living.</summary>
public static class LivingUnits
{
    public static bool isAlive([NotNullWhen(true)] this UnitContainer? unit) => unit.Exists() && unit.curHP > 0;

    /// <summary>For <c>foreach</c>, without allocating. Units may join the list meanwhile.</summary>
    public static Enumerator Living(this List<UnitContainer> units) => new(units);

    public struct Enumerator(List<UnitContainer> units)
    {
        private int index = -1;

        public readonly UnitContainer Current => units[index];

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++index < units.Count)
                if (units[index].isAlive())
                    return true;
            return false;
        }
    }
}
