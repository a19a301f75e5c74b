namespace System.Runtime.CompilerServices;

// Records need this type, which the library that analyzers run on does not have.
internal static class IsExternalInit;
