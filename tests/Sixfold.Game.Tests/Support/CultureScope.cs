using System.Globalization;

namespace Sixfold.Game.Tests.Support;

/// <summary>Plays under the given culture until disposed, then gives the thread its own culture back.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo before = CultureInfo.CurrentCulture;

    public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

    public void Dispose() => CultureInfo.CurrentCulture = before;
}
