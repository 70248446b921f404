-- Doubly linked list with stable nodes: O(1) push, insert and remove while iterating.
local setmetatable = setmetatable

List = {}
List.__index = List

function List.New()
  local l = setmetatable({ length = 0 }, List)
  l._prev, l._next = l, l
  return l
end

local function link(l, before, value)
  local node = { value = value, _prev = before._prev, _next = before, _list = l }
  before._prev._next = node
  before._prev = node
  l.length = l.length + 1
  return node
end

function List:push(value) return link(self, self, value) end
function List:unshift(value) return link(self, self._next, value) end
function List:insertBefore(node, value) return link(self, node, value) end

function List:remove(node)
  if node == nil or node._list ~= self then return end
  node._prev._next = node._next
  node._next._prev = node._prev
  node._list = nil
  self.length = self.length - 1
end

function List:pop()
  if self.length == 0 then return nil end
  local node = self._prev
  self:remove(node)
  return node.value
end

function List:shift()
  if self.length == 0 then return nil end
  local node = self._next
  self:remove(node)
  return node.value
end

function List:find(value)
  local node = self._next
  while node ~= self do
    if node.value == value then return node end
    node = node._next
  end
  return nil
end

function List:clear()
  local node = self._next
  while node ~= self do
    local nxt = node._next
    node._list = nil
    node = nxt
  end
  self._prev, self._next, self.length = self, self, 0
end

--- Iterates values; removing the current node during the loop is safe.
function List:items()
  local node = self._next
  return function()
    while node ~= self do
      local current = node
      node = node._next
      if current._list == self then return current, current.value end
    end
    return nil
  end
end

function List:toTable()
  local t = {}
  for _, v in self:items() do t[#t + 1] = v end
  return t
end

setmetatable(List, { __call = function() return List.New() end })
