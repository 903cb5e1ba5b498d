// The rules and views refer to one another freely. The scenes and the loader are left out on purpose: they sit above.
