/*
 * Declares callbacks that return nothing, with no argument or one.
 */
namespace Kestrom;

public delegate void Callback();

public delegate void Callback<in T>(T argument);
