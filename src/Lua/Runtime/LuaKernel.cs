/*
 * Holds the Lua chunk that prepares a new state and returns K, the table of functions the host
 * calls afterwards. The host passes eleven values through the chunk's varargs, and their order
 * must match its first line. Types can be announced with K.declare and are then built on first use
 * through lazymt, or registered directly with K.class, K.member and K.enum. Nearly every managed
 * callback goes through wrap, which turns the marker E and its message into a Lua error at the
 * caller. The last part replaces the loaders and trims the standard library.
 */
namespace Lua.Runtime;

/// <summary>
/// The Lua half of the binding layer, run once when a state is created: error-checking wrappers for managed
/// callbacks, class and enum tables, the script loaders, the error handler used by every protected call, and the
/// trimmed standard library game code sees (text chunks only, no process, shell or disk access).
/// </summary>
internal static class LuaKernel
{
    /// <summary>
    /// The leading "=" makes Lua show the rest unchanged as the source name in errors and
    /// tracebacks, instead of quoting the chunk's text.
    /// </summary>
    public const string ChunkName = "=[binding]";

    /// <summary>
    /// Order matters in this chunk. It captures load, debug.traceback and other functions as locals
    /// first, so K keeps the standard ones after the globals are replaced. A base class must be
    /// registered before its derived classes, since K.class copies the members found in
    /// classes[basepath]. Wrappers are cached by nargs * 2 + nres, unique because nres is 0 or 1
    /// there: two arguments and one result give 5. INDEX and NUMERIC are tables used as keys, so no
    /// member name can clash with them. The text must not contain three double quotes in a row,
    /// which would end the literal.
    /// </summary>
    public const string Source = """
local E, gcf, eqf, tostrf, isdestroyedf, typeoff, searchf, valuetypef, bridged, loadfilef, exitf = ...
local error, type, rawget, rawset, setmetatable, tostring, load, pcall, xpcall, pairs, ipairs, select, format =
      error, type, rawget, rawset, setmetatable, tostring, load, pcall, xpcall, pairs, ipairs, select, string.format
local traceback = debug.traceback
local K = {}

-- Game code makes many short-lived tables (every vector crossing the boundary is one); the generational
-- collector frees them without re-marking the long-lived binding tables on every cycle.
collectgarbage("generational")

local function check(r, ...)
  if r == E then error((...), 2) end
  return r, ...
end

-- Callbacks reached through the native trampoline raise their own errors; the others return the marker E
-- and a message, which their wrapper raises at the caller.
local makers = {}
local function wrap(f, nargs, nres)
  if bridged then return f end
  if nargs < 0 or nargs > 5 or nres > 1 then
    return function(...) return check(f(...)) end
  end
  local key = nargs * 2 + nres
  local maker = makers[key]
  if maker == nil then
    local p = {}
    for i = 1, nargs do p[i] = "a" .. i end
    p = table.concat(p, ",")
    maker = load("local f, E, error = ... return function(" .. p .. ") local r, m = f(" .. p ..
      ") if r == E then error(m, 2) end" .. (nres == 1 and " return r" or "") .. " end", "=[wrap]")
    makers[key] = maker
  end
  return maker(f, E, error)
end
K.wrap = wrap

function K.traceback(m)
  if type(m) ~= "string" then
    local ok, s = pcall(tostring, m)
    m = ok and s or "(error object is not a string)"
  end
  return traceback(m, 2)
end

local function ensure(path)
  local t = _G
  for part in path:gmatch("[^%.]+") do
    local n = rawget(t, part)
    if n == nil then n = {}; rawset(t, part, n) end
    t = n
  end
  return t
end

local INDEX, NUMERIC = {}, {}
local classes = {}

-- Types the host declared and builds on first use (K.declare). pending: table -> { name -> path } of the types it
-- is to hold; unbuilt: a table made early for a class not built yet (the parent of a nested type) -> its path;
-- declared: every declared path. A namespace table (and _G) finds its pending types through lazymt, a class
-- table through its own metatable.
local pending, unbuilt, declared = {}, {}, {}
local build

-- A build that fails leaves its entry, so the next use tries again.
local function buildself(t)
  local own = unbuilt[t]
  if own == nil then return false end
  build(own)
  unbuilt[t] = nil
  return true
end

local function lazyget(t, k)
  local names = pending[t]
  local p = names and names[k]
  if p == nil then return nil end
  build(p)
  names[k] = nil
  return rawget(t, k)
end

local lazymt = {
  __index = function(t, k)
    if buildself(t) then return t[k] end
    return lazyget(t, k)
  end,
  __newindex = function(t, k, v)
    if buildself(t) then t[k] = v return end
    -- A script's own table in place of a declared type replaces the built one, as if it had been built first.
    lazyget(t, k)
    rawset(t, k, v)
  end,
}

-- The table at a dotted path, made if missing; a table made for a declared type is built on first touch.
local function namespace(path)
  local t, at = _G, nil
  for part in path:gmatch("[^%.]+") do
    at = at and at .. "." .. part or part
    local n = rawget(t, part)
    if n == nil then
      n = {}
      rawset(t, part, n)
      if declared[at] and classes[at] == nil then
        unbuilt[n] = at
        setmetatable(n, lazymt)
      end
    end
    t = n
  end
  return t
end

-- groups: parent path ("" for globals) -> { name -> path }.
function K.declare(groups, buildf)
  build = build or wrap(buildf, 1, 0)
  for _, names in next, groups do
    for _, path in next, names do declared[path] = true end
  end
  for parent, names in next, groups do
    local t = parent == "" and _G or namespace(parent)
    local own = pending[t]
    for name, path in next, names do
      if rawget(t, name) == nil then
        if own == nil then
          own = {}
          pending[t] = own
          if getmetatable(t) == nil then setmetatable(t, lazymt) end
        end
        own[name] = path
      end
    end
  end
end
local gc, eq, tostr = wrap(gcf, 1, 0), wrap(eqf, 2, 1), wrap(tostrf, 1, 1)

-- Derived classes hold copies of their bases' members (no lookup chain); members added to a base later
-- (extension methods) reach every descendant that does not define its own.

local function propagate(c, field, name, old, new)
  for _, child in ipairs(c.children) do
    local t = child[field]
    if t[name] == old then
      t[name] = new
      propagate(child, field, name, old, new)
    end
  end
end

local function set(c, field, name, f)
  local t = c[field]
  local old = t[name]
  t[name] = f
  propagate(c, field, name, old, f)
end

-- A class's table of one kind: its own members (nil when they come one by one through K.member) and the
-- members of its base it does not define itself.
local function inherit(own, from)
  local t = own or {}
  if from then for k, v in pairs(from) do if t[k] == nil then t[k] = v end end end
  return t
end

function K.class(path, basepath, ownmethods, owngetters, ownsetters, statics, sgetters, ssetters)
  local static = ensure(path)
  unbuilt[static] = nil
  local base = basepath and classes[basepath]
  local methods = inherit(ownmethods, base and base.methods)
  local getters = inherit(owngetters, base and base.getters)
  local setters = inherit(ownsetters, base and base.setters)
  sgetters, ssetters = sgetters or {}, ssetters or {}
  if statics then for k, v in pairs(statics) do rawset(static, k, v) end end
  local c = { methods = methods, getters = getters, setters = setters, sgetters = sgetters, ssetters = ssetters,
    static = static, children = {} }
  if base then base.children[#base.children + 1] = c end
  local mt = { __name = path, __gc = gc, __eq = eq, __tostring = tostr }
  mt.__index = function(self, k)
    local m = methods[k]
    if m ~= nil then return m end
    local g = getters[k]
    if g ~= nil then return g(self) end
    g = getters[INDEX]
    if g ~= nil and (type(k) == "number" or not getters[NUMERIC]) then return g(self, k) end
    error(format("%s has no member '%s'", path, tostring(k)), 2)
  end
  mt.__newindex = function(self, k, v)
    local s = setters[k]
    if s ~= nil then return s(self, v) end
    s = setters[INDEX]
    if s ~= nil and (type(k) == "number" or not setters[NUMERIC]) then return s(self, k, v) end
    error(format("cannot set '%s' on %s", tostring(k), path), 2)
  end
  setmetatable(static, {
    __index = function(t, k)
      local g = sgetters[k]
      if g ~= nil then return g() end
      return lazyget(t, k)
    end,
    __newindex = function(t, k, v)
      local s = ssetters[k]
      if s ~= nil then return s(v) end
      rawset(t, k, v)
    end,
    __tostring = function() return path end,
  })
  rawset(static, "__path", path)
  classes[path] = c
  return mt
end

function K.member(path, kind, name, f, nargs, nres)
  local c = classes[path]
  if kind == 0 then set(c, "methods", name, wrap(f, nargs, nres))
  elseif kind == 1 then set(c, "getters", name, wrap(f, 1, 1))
  elseif kind == 2 then set(c, "setters", name, wrap(f, 2, 0))
  elseif kind == 3 then rawset(c.static, name, wrap(f, nargs, nres))
  elseif kind == 4 then c.sgetters[name] = wrap(f, 0, 1)
  elseif kind == 5 then c.ssetters[name] = wrap(f, 1, 0)
  elseif kind == 6 then set(c, "getters", INDEX, wrap(f, 2, 1)) set(c, "getters", NUMERIC, name == "number")
  elseif kind == 7 then set(c, "setters", INDEX, wrap(f, 3, 0)) set(c, "setters", NUMERIC, name == "number")
  end
end

function K.enum(path, names, values)
  local t = ensure(path)
  unbuilt[t] = nil
  for i = 1, #names do rawset(t, names[i], values[i]) end
  rawset(t, "__path", path)
end

function K.globalfunction(path, f, nargs, nres)
  local parent, name = path:match("^(.*)%.([^%.]+)$")
  local t = parent and ensure(parent) or _G
  rawset(t, name or path, wrap(f, nargs, nres))
end

function K.preload(name, opener)
  package.preload[name] = wrap(opener, -1, 2)
end

function K.resume(co)
  local ok, err = coroutine.resume(co)
  if not ok then error(traceback(co, tostring(err)), 0) end
end

function K.find(path)
  local t = _G
  for part in path:gmatch("[^%.]+") do
    if type(t) ~= "table" then return nil end
    buildself(t)
    local n = rawget(t, part)
    if n == nil then n = lazyget(t, part) end
    if n == nil then return nil end
    t = n
  end
  return t
end

-- The new chunk's functions (and the local functions they call) refer to its own module table through a shared
-- local: point that local at the old table.
local getupvalue, setupvalue = debug.getupvalue, debug.setupvalue
local function rebind(f, from, to, seen)
  if seen[f] then return end
  seen[f] = true
  local i = 1
  while true do
    local name, v = getupvalue(f, i)
    if name == nil then return end
    if v == from then setupvalue(f, i, to)
    elseif type(v) == "function" then rebind(v, from, to, seen) end
    i = i + 1
  end
end

-- Runs a loaded module's new chunk in place of its old one. The old module's OnBeforeReload() runs once the new
-- chunk has run without error and hands its result to the new module's OnReload(saved). A table module keeps its
-- identity: the new table's fields are copied onto the old one, functions the new code no longer defines are
-- removed and other fields it does not set (the module's state) are kept; the new functions' references to their
-- own table are pointed at the old one. An error leaves the module as it was,
-- except for what the new chunk did before it failed; an error of OnReload comes back after true, the new code
-- being in by then. False when no module of these names is loaded.
function K.reload(chunk, ...)
  local loaded, names, old = package.loaded, { ... }, nil
  for _, name in ipairs(names) do
    if loaded[name] ~= nil then old = loaded[name] break end
  end
  if old == nil then return false end
  local new = chunk(names[1])
  if new == nil then new = true end
  local saved
  if type(old) == "table" and type(rawget(old, "OnBeforeReload")) == "function" then saved = old.OnBeforeReload() end
  if type(old) == "table" and type(new) == "table" and old ~= new then
    for k, v in pairs(old) do
      if type(v) == "function" and rawget(new, k) == nil then rawset(old, k, nil) end
    end
    local seen = {}
    for k, v in pairs(new) do
      if type(v) == "function" then rebind(v, new, old, seen) end
      rawset(old, k, v == new and old or v)
    end
    new = old
  end
  for _, name in ipairs(names) do
    if loaded[name] ~= nil then loaded[name] = new end
  end
  local hook = type(new) == "table" and rawget(new, "OnReload")
  if type(hook) == "function" then
    local ok, err = xpcall(hook, K.traceback, saved)
    if not ok then return true, err end
  end
  return true
end

K.defaultmt = { __name = "object", __gc = gc, __eq = eq, __tostring = tostr,
  __index = function(_, k) error(format("object has no member '%s' (its type is not bound)", tostring(k)), 2) end }

local isdestroyed = wrap(isdestroyedf, 1, 1)
local typeofc = wrap(typeoff, 1, 1)
Binding = {
  isnull = function(o)
    if o == nil then return true end
    if type(o) == "userdata" then return isdestroyed(o) end
    return false
  end,
  typeof = function(c)
    if type(c) == "table" then
      local p = rawget(c, "__path") or unbuilt[c]
      if p ~= nil then return typeofc(p) end
    elseif type(c) == "string" then
      return typeofc(c)
    end
    return nil
  end,
  valuetype = wrap(valuetypef, 2, 0),
}

package.searchers = { package.searchers[1], wrap(searchf, 1, 2) }

-- Chunks from strings load as text only (Lua does not verify bytecode); scripts come through the reader.
local function loadtext(chunk, name, mode, ...)
  if select("#", ...) == 0 then return load(chunk, name, "t") end
  return load(chunk, name, "t", (...))
end
_G.load = loadtext
if rawget(_G, "loadstring") then _G.loadstring = loadtext end

local readscript, setupvalue = wrap(loadfilef, 1, 2), debug.setupvalue
local function loadfile(name, mode, ...)
  local f, err = readscript(name)
  if f and select("#", ...) > 0 then setupvalue(f, 1, (...)) end
  return f, err
end
_G.loadfile = loadfile
function _G.dofile(name)
  local f, err = loadfile(name)
  if not f then error(err, 2) end
  return f()
end

-- No processes, no shell, no disk (files go through the host's file tool); os.exit asks the host to quit.
local kept = {
  [os] = { clock = true, date = true, time = true, difftime = true },
  [io] = { write = true, stdout = true, stderr = true, type = true },
}
for lib, names in pairs(kept) do
  for k in pairs(lib) do
    if not names[k] then lib[k] = nil end
  end
end
os.exit = wrap(exitf, 1, 0)
package.loadlib, package.searchpath, package.cpath = nil, nil, nil

K.binaryheader = string.dump(function() end, true)
return K
""";
}
