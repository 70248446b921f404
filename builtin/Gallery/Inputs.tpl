{
  "format": 1,
  "root": {
    "name": "InputsPanel",
    "components": [
      {
        "id": 104,
        "type": "Engine.Core.RectTransform",
        "fields": {
          "AnchorMin": [
            0,
            0
          ],
          "AnchorMax": [
            1,
            1
          ],
          "Pivot": [
            0.5,
            0.5
          ],
          "SizeDelta": [
            0,
            0
          ],
          "AnchoredPosition": [
            0,
            0,
            0
          ]
        }
      },
      {
        "type": "GameSpace.UGF_Image",
        "fields": {
          "Sprite": {
            "asset": "Gallery/Art/Gallery.spriteatlas#Frame"
          },
          "Type": "Sliced",
          "RaycastTarget": false
        },
        "id": 105
      }
    ],
    "children": [
      {
        "name": "Caption",
        "components": [
          {
            "id": 106,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                600,
                48
              ],
              "AnchoredPosition": [
                28,
                458,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "输入 Inputs",
              "FontSize": 36,
              "Color": [
                1.0,
                0.8235,
                0.4784,
                1.0
              ],
              "Alignment": "MiddleLeft",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 107
          }
        ]
      },
      {
        "name": "Input",
        "components": [
          {
            "id": 78,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                480,
                76
              ],
              "AnchoredPosition": [
                30,
                350,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_InputField",
            "fields": {
              "TextComponent": {
                "ref": 76
              },
              "Placeholder": {
                "ref": 77
              },
              "Text": "你好 Hello",
              "CharacterLimit": 24
            },
            "id": 79
          },
          {
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0.9569,
                0.9647,
                0.9804,
                1.0
              ]
            },
            "id": 80
          }
        ],
        "children": [
          {
            "name": "Placeholder",
            "components": [
              {
                "id": 81,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    -36,
                    0
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "type": "Engine.UI.Text",
                "fields": {
                  "Content": "请输入 Type here",
                  "FontSize": 30,
                  "Color": [
                    0.5412,
                    0.5765,
                    0.651,
                    1.0
                  ],
                  "Alignment": "MiddleLeft",
                  "RaycastTarget": false
                },
                "id": 77
              }
            ]
          },
          {
            "name": "Text",
            "components": [
              {
                "id": 82,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    -36,
                    0
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "type": "Engine.UI.Text",
                "fields": {
                  "Content": "你好 Hello",
                  "FontSize": 30,
                  "Color": [
                    0.1059,
                    0.1333,
                    0.1882,
                    1.0
                  ],
                  "Alignment": "MiddleLeft",
                  "RaycastTarget": false
                },
                "id": 76
              }
            ]
          }
        ]
      },
      {
        "name": "EmptyInput",
        "components": [
          {
            "id": 85,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                480,
                76
              ],
              "AnchoredPosition": [
                30,
                256,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_InputField",
            "fields": {
              "TextComponent": {
                "ref": 83
              },
              "Placeholder": {
                "ref": 84
              },
              "Text": "",
              "CharacterLimit": 24
            },
            "id": 86
          },
          {
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0.9569,
                0.9647,
                0.9804,
                1.0
              ]
            },
            "id": 87
          }
        ],
        "children": [
          {
            "name": "Placeholder",
            "components": [
              {
                "id": 88,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    -36,
                    0
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "type": "Engine.UI.Text",
                "fields": {
                  "Content": "名字 Your name",
                  "FontSize": 30,
                  "Color": [
                    0.5412,
                    0.5765,
                    0.651,
                    1.0
                  ],
                  "Alignment": "MiddleLeft",
                  "RaycastTarget": false
                },
                "id": 84
              }
            ]
          },
          {
            "name": "Text",
            "components": [
              {
                "id": 89,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    -36,
                    0
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "type": "Engine.UI.Text",
                "fields": {
                  "Content": "",
                  "FontSize": 30,
                  "Color": [
                    0.1059,
                    0.1333,
                    0.1882,
                    1.0
                  ],
                  "Alignment": "MiddleLeft",
                  "RaycastTarget": false
                },
                "id": 83
              }
            ]
          }
        ]
      },
      {
        "name": "Toggle",
        "components": [
          {
            "id": 67,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                64,
                64
              ],
              "AnchoredPosition": [
                30,
                170,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_Toggle",
            "fields": {
              "IsOn": false,
              "Transition": "None"
            },
            "id": 68
          },
          {
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0,
                0,
                0,
                0
              ]
            },
            "id": 69
          }
        ],
        "children": [
          {
            "name": "UnSelectObj",
            "components": [
              {
                "id": 70,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    0,
                    0
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Sprite": {
                    "asset": "Gallery/Art/Gallery.spriteatlas#Box"
                  },
                  "RaycastTarget": false
                },
                "id": 71
              }
            ]
          },
          {
            "name": "SelectObj",
            "active": false,
            "components": [
              {
                "id": 72,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    0,
                    0
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Sprite": {
                    "asset": "Gallery/Art/Gallery.spriteatlas#Check"
                  },
                  "RaycastTarget": false
                },
                "id": 73
              }
            ]
          },
          {
            "name": "Lable",
            "components": [
              {
                "id": 74,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    0,
                    0
                  ],
                  "Pivot": [
                    0,
                    0
                  ],
                  "SizeDelta": [
                    380,
                    36
                  ],
                  "AnchoredPosition": [
                    84,
                    14,
                    0
                  ]
                }
              },
              {
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "开关 Toggle",
                  "FontSize": 30,
                  "Color": [
                    0.9098,
                    0.9255,
                    0.9569,
                    1.0
                  ],
                  "Alignment": "MiddleLeft",
                  "VerticalOverflow": "Overflow",
                  "RaycastTarget": false
                },
                "id": 75
              }
            ]
          }
        ]
      },
      {
        "name": "SliderLabel",
        "components": [
          {
            "id": 90,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                480,
                40
              ],
              "AnchoredPosition": [
                30,
                116,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "滑块 Slider",
              "FontSize": 28,
              "Color": [
                0.7216,
                0.7529,
                0.8157,
                1.0
              ],
              "Alignment": "MiddleLeft",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 91
          }
        ]
      },
      {
        "name": "Slider",
        "components": [
          {
            "id": 97,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                480,
                40
              ],
              "AnchoredPosition": [
                30,
                70,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_Slider",
            "fields": {
              "FillRect": {
                "ref": 92
              },
              "HandleRect": {
                "ref": 93
              },
              "MinValue": 0,
              "MaxValue": 1,
              "Value": 0.6
            },
            "id": 98
          }
        ],
        "children": [
          {
            "name": "Background",
            "components": [
              {
                "id": 96,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    0,
                    -20
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0.0824,
                    0.1059,
                    0.149,
                    1.0
                  ]
                },
                "id": 99
              }
            ]
          },
          {
            "name": "Fill Area",
            "components": [
              {
                "id": 101,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    0,
                    -20
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              }
            ],
            "children": [
              {
                "name": "Fill",
                "components": [
                  {
                    "id": 92,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        0
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Sprite": {
                        "asset": "Gallery/Art/Gallery.spriteatlas#Bar"
                      },
                      "RaycastTarget": false
                    },
                    "id": 100
                  }
                ]
              }
            ]
          },
          {
            "name": "Handle Area",
            "components": [
              {
                "id": 103,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    -48,
                    0
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              }
            ],
            "children": [
              {
                "name": "Handle",
                "components": [
                  {
                    "id": 93,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        48,
                        8
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Sprite": {
                        "asset": "Gallery/Art/Gallery.spriteatlas#Knob"
                      }
                    },
                    "id": 102
                  }
                ]
              }
            ]
          }
        ]
      },
      {
        "name": "Dropdown",
        "components": [
          {
            "id": 59,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                440,
                76
              ],
              "AnchoredPosition": [
                560,
                400,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_TweenDropdown",
            "fields": {
              "HeadBtn": {
                "ref": 56
              },
              "Content": {
                "ref": 57
              },
              "TweenDropdownItems": [
                {
                  "ref": 41
                },
                {
                  "ref": 46
                },
                {
                  "ref": 51
                }
              ],
              "m_Spacing": 100,
              "m_TweenDirection": "Bottom",
              "m_OpenAnimInterval": 0.1,
              "m_CloseAnimInterval": 0.1
            },
            "id": 60
          }
        ],
        "children": [
          {
            "name": "Content",
            "components": [
              {
                "id": 57,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    0,
                    0
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              }
            ],
            "children": [
              {
                "name": "Item1",
                "components": [
                  {
                    "id": 43,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0.5,
                        0.5
                      ],
                      "AnchorMax": [
                        0.5,
                        0.5
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        440,
                        76
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        0.498,
                        0.698,
                        0.9098,
                        1.0
                      ]
                    },
                    "id": 44
                  },
                  {
                    "type": "GameSpace.UGF_TweenDropdownItem",
                    "fields": {
                      "Text": {
                        "ref": 42
                      }
                    },
                    "id": 41
                  }
                ],
                "children": [
                  {
                    "name": "Text",
                    "components": [
                      {
                        "id": 45,
                        "type": "Engine.Core.RectTransform",
                        "fields": {
                          "AnchorMin": [
                            0,
                            0
                          ],
                          "AnchorMax": [
                            1,
                            1
                          ],
                          "Pivot": [
                            0.5,
                            0.5
                          ],
                          "SizeDelta": [
                            -48,
                            0
                          ],
                          "AnchoredPosition": [
                            0,
                            0,
                            0
                          ]
                        }
                      },
                      {
                        "type": "GameSpace.UGF_Text",
                        "fields": {
                          "Content": "选项一 Option 1",
                          "FontSize": 30,
                          "Color": [
                            0.1059,
                            0.1333,
                            0.1882,
                            1.0
                          ],
                          "Alignment": "MiddleLeft",
                          "RaycastTarget": false
                        },
                        "id": 42
                      }
                    ]
                  }
                ]
              },
              {
                "name": "Item2",
                "components": [
                  {
                    "id": 48,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0.5,
                        0.5
                      ],
                      "AnchorMax": [
                        0.5,
                        0.5
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        440,
                        76
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        0.498,
                        0.698,
                        0.9098,
                        1.0
                      ]
                    },
                    "id": 49
                  },
                  {
                    "type": "GameSpace.UGF_TweenDropdownItem",
                    "fields": {
                      "Text": {
                        "ref": 47
                      }
                    },
                    "id": 46
                  }
                ],
                "children": [
                  {
                    "name": "Text",
                    "components": [
                      {
                        "id": 50,
                        "type": "Engine.Core.RectTransform",
                        "fields": {
                          "AnchorMin": [
                            0,
                            0
                          ],
                          "AnchorMax": [
                            1,
                            1
                          ],
                          "Pivot": [
                            0.5,
                            0.5
                          ],
                          "SizeDelta": [
                            -48,
                            0
                          ],
                          "AnchoredPosition": [
                            0,
                            0,
                            0
                          ]
                        }
                      },
                      {
                        "type": "GameSpace.UGF_Text",
                        "fields": {
                          "Content": "选项二 Option 2",
                          "FontSize": 30,
                          "Color": [
                            0.1059,
                            0.1333,
                            0.1882,
                            1.0
                          ],
                          "Alignment": "MiddleLeft",
                          "RaycastTarget": false
                        },
                        "id": 47
                      }
                    ]
                  }
                ]
              },
              {
                "name": "Item3",
                "components": [
                  {
                    "id": 53,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0.5,
                        0.5
                      ],
                      "AnchorMax": [
                        0.5,
                        0.5
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        440,
                        76
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        0.498,
                        0.698,
                        0.9098,
                        1.0
                      ]
                    },
                    "id": 54
                  },
                  {
                    "type": "GameSpace.UGF_TweenDropdownItem",
                    "fields": {
                      "Text": {
                        "ref": 52
                      }
                    },
                    "id": 51
                  }
                ],
                "children": [
                  {
                    "name": "Text",
                    "components": [
                      {
                        "id": 55,
                        "type": "Engine.Core.RectTransform",
                        "fields": {
                          "AnchorMin": [
                            0,
                            0
                          ],
                          "AnchorMax": [
                            1,
                            1
                          ],
                          "Pivot": [
                            0.5,
                            0.5
                          ],
                          "SizeDelta": [
                            -48,
                            0
                          ],
                          "AnchoredPosition": [
                            0,
                            0,
                            0
                          ]
                        }
                      },
                      {
                        "type": "GameSpace.UGF_Text",
                        "fields": {
                          "Content": "选项三 Option 3",
                          "FontSize": 30,
                          "Color": [
                            0.1059,
                            0.1333,
                            0.1882,
                            1.0
                          ],
                          "Alignment": "MiddleLeft",
                          "RaycastTarget": false
                        },
                        "id": 52
                      }
                    ]
                  }
                ]
              }
            ]
          },
          {
            "name": "Head",
            "components": [
              {
                "id": 61,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    0,
                    0
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Sprite": {
                    "asset": "Gallery/Art/Gallery.spriteatlas#Frame"
                  },
                  "Type": "Sliced"
                },
                "id": 62
              },
              {
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "m_ButtonType": "Click",
                  "Transition": "None"
                },
                "id": 56
              }
            ],
            "children": [
              {
                "name": "Text",
                "components": [
                  {
                    "id": 63,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -48,
                        0
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "下拉 Dropdown",
                      "FontSize": 30,
                      "Color": [
                        0.9098,
                        0.9255,
                        0.9569,
                        1.0
                      ],
                      "Alignment": "MiddleLeft",
                      "RaycastTarget": false
                    },
                    "id": 64
                  }
                ]
              },
              {
                "name": "Arrow",
                "components": [
                  {
                    "id": 65,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        1,
                        0.5
                      ],
                      "AnchorMax": [
                        1,
                        0.5
                      ],
                      "Pivot": [
                        1,
                        0.5
                      ],
                      "SizeDelta": [
                        40,
                        40
                      ],
                      "AnchoredPosition": [
                        -24,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "type": "Engine.UI.Text",
                    "fields": {
                      "Content": "▼",
                      "FontSize": 28,
                      "Color": [
                        1.0,
                        0.8235,
                        0.4784,
                        1.0
                      ],
                      "Alignment": "MiddleCenter",
                      "VerticalOverflow": "Overflow",
                      "RaycastTarget": false
                    },
                    "id": 66
                  }
                ]
              }
            ]
          }
        ]
      }
    ]
  }
}
