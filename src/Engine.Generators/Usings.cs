global using System;
global using System.Collections.Generic;
global using System.Linq;

namespace System.Runtime.CompilerServices
{
    // Lets records compile for netstandard2.0, which the compiler loads generators for.
    internal static class IsExternalInit;
}
