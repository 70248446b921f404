{
  "format": 1,
  "root": {
    "id": 164,
    "name": "SettingsForm",
    "components": [
      {
        "id": 163,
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
            0.0,
            0.0,
            0
          ]
        }
      },
      {
        "id": 165,
        "type": "GameSpace.UGuiForm",
        "fields": {
          "m_UIModel": "FullScreen",
          "m_SynTextFont": true,
          "m_UseLocalization": false,
          "m_Layers": "UI",
          "m_OpenFade": true,
          "m_AutoDepthChanged": true,
          "m_ShowBgMask": false,
          "m_Sound": null,
          "dict": {
            "_Buckets": [
              10,
              3,
              15,
              13,
              -1,
              -1,
              11,
              5,
              -1,
              17,
              12,
              6,
              9,
              20,
              7,
              16,
              -1,
              -1,
              -1,
              21,
              -1,
              -1,
              19
            ],
            "_HashCodes": [
              857390735,
              1787307907,
              1760112063,
              330889984,
              983192744,
              982659183,
              2127463694,
              1980361378,
              891503797,
              570975748,
              1299675628,
              1147988150,
              843698959,
              137584876,
              2059231202,
              1225912284,
              1708552738,
              296186396,
              898299427,
              884083015,
              858508409,
              51509025,
              0
            ],
            "_Next": [
              -1,
              -1,
              1,
              0,
              -1,
              -1,
              -1,
              4,
              -1,
              -1,
              -1,
              -1,
              2,
              -1,
              -1,
              -1,
              8,
              14,
              -1,
              -1,
              -1,
              18,
              0
            ],
            "_Count": 22,
            "_Version": 22,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_Title",
              "m_LanguageLabel",
              "m_LangSimplified",
              "m_LangTraditional",
              "m_MusicLabel",
              "m_MusicOn",
              "m_MusicVolume",
              "m_SoundLabel",
              "m_SoundOn",
              "m_SoundVolume",
              "m_QualityLabel",
              "m_QualityLow",
              "m_QualityMedium",
              "m_QualityHigh",
              "m_NotifyLabel",
              "m_NotifyBtn",
              "m_SwitchAccountLabel",
              "m_SwitchAccountBtn",
              "m_Status",
              "m_CloseLabel",
              "m_CloseBtn",
              "m_Panel",
              null
            ],
            "_Values": [
              {
                "ref": 3
              },
              {
                "ref": 6
              },
              {
                "ref": 19
              },
              {
                "ref": 32
              },
              {
                "ref": 35
              },
              {
                "ref": 45
              },
              {
                "ref": 61
              },
              {
                "ref": 64
              },
              {
                "ref": 74
              },
              {
                "ref": 90
              },
              {
                "ref": 93
              },
              {
                "ref": 106
              },
              {
                "ref": 119
              },
              {
                "ref": 132
              },
              {
                "ref": 137
              },
              {
                "ref": 139
              },
              {
                "ref": 144
              },
              {
                "ref": 146
              },
              {
                "ref": 149
              },
              {
                "ref": 154
              },
              {
                "ref": 156
              },
              {
                "ref": 162
              },
              null
            ]
          }
        }
      }
    ],
    "children": [
      {
        "id": 159,
        "name": "Dim",
        "components": [
          {
            "id": 157,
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
                0.0,
                0.0,
                0
              ]
            }
          },
          {
            "id": 158,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0.02,
                0.03,
                0.1,
                0.72
              ],
              "RaycastTarget": true
            }
          }
        ]
      },
      {
        "id": 162,
        "name": "m_Panel",
        "components": [
          {
            "id": 160,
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
                940,
                1300
              ],
              "AnchoredPosition": [
                0,
                0,
                0
              ]
            }
          },
          {
            "id": 161,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "RaycastTarget": false,
              "Sprite": {
                "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Panel"
              },
              "Type": "Sliced"
            }
          }
        ],
        "children": [
          {
            "id": 3,
            "name": "m_Title",
            "components": [
              {
                "id": 1,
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
                    800,
                    100
                  ],
                  "AnchoredPosition": [
                    0,
                    560,
                    0
                  ]
                }
              },
              {
                "id": 2,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "设置",
                  "FontSize": 64,
                  "Color": [
                    1,
                    0.84,
                    0.38,
                    1
                  ],
                  "Alignment": "MiddleCenter",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 6,
            "name": "m_LanguageLabel",
            "components": [
              {
                "id": 4,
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
                    300,
                    70
                  ],
                  "AnchoredPosition": [
                    -250,
                    470,
                    0
                  ]
                }
              },
              {
                "id": 5,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "语言",
                  "FontSize": 36,
                  "Color": [
                    0.93,
                    0.95,
                    1,
                    1
                  ],
                  "Alignment": "MiddleLeft",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 19,
            "name": "m_LangSimplified",
            "components": [
              {
                "id": 18,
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
                    260,
                    100
                  ],
                  "AnchoredPosition": [
                    40,
                    470,
                    0
                  ]
                }
              },
              {
                "id": 7,
                "type": "GameSpace.UGF_Toggle",
                "fields": {
                  "IsOn": false,
                  "Transition": "None"
                }
              },
              {
                "id": 8,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0,
                    0,
                    0,
                    0
                  ],
                  "RaycastTarget": true
                }
              }
            ],
            "children": [
              {
                "id": 11,
                "name": "UnSelectObj",
                "components": [
                  {
                    "id": 9,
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 10,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGrey"
                      },
                      "Type": "Sliced"
                    }
                  }
                ]
              },
              {
                "id": 14,
                "name": "SelectObj",
                "components": [
                  {
                    "id": 12,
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 13,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGold"
                      },
                      "Type": "Sliced"
                    }
                  }
                ],
                "active": false
              },
              {
                "id": 17,
                "name": "Lable",
                "components": [
                  {
                    "id": 15,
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
                        240,
                        84
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 16,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "简体中文",
                      "FontSize": 34,
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 32,
            "name": "m_LangTraditional",
            "components": [
              {
                "id": 31,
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
                    260,
                    100
                  ],
                  "AnchoredPosition": [
                    320,
                    470,
                    0
                  ]
                }
              },
              {
                "id": 20,
                "type": "GameSpace.UGF_Toggle",
                "fields": {
                  "IsOn": false,
                  "Transition": "None"
                }
              },
              {
                "id": 21,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0,
                    0,
                    0,
                    0
                  ],
                  "RaycastTarget": true
                }
              }
            ],
            "children": [
              {
                "id": 24,
                "name": "UnSelectObj",
                "components": [
                  {
                    "id": 22,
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 23,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGrey"
                      },
                      "Type": "Sliced"
                    }
                  }
                ]
              },
              {
                "id": 27,
                "name": "SelectObj",
                "components": [
                  {
                    "id": 25,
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 26,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGold"
                      },
                      "Type": "Sliced"
                    }
                  }
                ],
                "active": false
              },
              {
                "id": 30,
                "name": "Lable",
                "components": [
                  {
                    "id": 28,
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
                        240,
                        84
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 29,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "繁體中文",
                      "FontSize": 34,
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 35,
            "name": "m_MusicLabel",
            "components": [
              {
                "id": 33,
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
                    300,
                    70
                  ],
                  "AnchoredPosition": [
                    -250,
                    310,
                    0
                  ]
                }
              },
              {
                "id": 34,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "音乐",
                  "FontSize": 36,
                  "Color": [
                    0.93,
                    0.95,
                    1,
                    1
                  ],
                  "Alignment": "MiddleLeft",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 45,
            "name": "m_MusicOn",
            "components": [
              {
                "id": 44,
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
                    80,
                    80
                  ],
                  "AnchoredPosition": [
                    -60,
                    310,
                    0
                  ]
                }
              },
              {
                "id": 36,
                "type": "GameSpace.UGF_Toggle",
                "fields": {
                  "IsOn": false,
                  "Transition": "None"
                }
              },
              {
                "id": 37,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0,
                    0,
                    0,
                    0
                  ],
                  "RaycastTarget": true
                }
              }
            ],
            "children": [
              {
                "id": 40,
                "name": "UnSelectObj",
                "components": [
                  {
                    "id": 38,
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 39,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Box"
                      },
                      "Type": "Simple"
                    }
                  }
                ]
              },
              {
                "id": 43,
                "name": "SelectObj",
                "components": [
                  {
                    "id": 41,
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 42,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Check"
                      },
                      "Type": "Simple"
                    }
                  }
                ],
                "active": false
              }
            ]
          },
          {
            "id": 61,
            "name": "m_MusicVolume",
            "components": [
              {
                "id": 60,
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
                    400,
                    56
                  ],
                  "AnchoredPosition": [
                    210,
                    310,
                    0
                  ]
                }
              },
              {
                "id": 48,
                "type": "GameSpace.UGF_Slider",
                "fields": {
                  "FillRect": {
                    "ref": 46
                  },
                  "HandleRect": {
                    "ref": 47
                  },
                  "MinValue": 0,
                  "MaxValue": 1,
                  "Value": 1
                }
              }
            ],
            "children": [
              {
                "id": 51,
                "name": "Background",
                "components": [
                  {
                    "id": 49,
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
                        -24
                      ],
                      "AnchoredPosition": [
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 50,
                    "type": "Engine.UI.Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#BarBack"
                      },
                      "Type": "Sliced"
                    }
                  }
                ]
              },
              {
                "id": 55,
                "name": "Fill Area",
                "components": [
                  {
                    "id": 52,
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
                        -16,
                        -24
                      ],
                      "AnchoredPosition": [
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  }
                ],
                "children": [
                  {
                    "id": 54,
                    "name": "Fill",
                    "components": [
                      {
                        "id": 46,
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
                        "id": 53,
                        "type": "GameSpace.UGF_Image",
                        "fields": {
                          "Color": [
                            1,
                            1,
                            1,
                            1
                          ],
                          "RaycastTarget": false,
                          "Sprite": {
                            "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#BarFill"
                          },
                          "Type": "Sliced"
                        }
                      }
                    ]
                  }
                ]
              },
              {
                "id": 59,
                "name": "Handle Area",
                "components": [
                  {
                    "id": 56,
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
                        -64,
                        0
                      ],
                      "AnchoredPosition": [
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  }
                ],
                "children": [
                  {
                    "id": 58,
                    "name": "Handle",
                    "components": [
                      {
                        "id": 47,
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
                            64,
                            16
                          ],
                          "AnchoredPosition": [
                            0,
                            0,
                            0
                          ]
                        }
                      },
                      {
                        "id": 57,
                        "type": "GameSpace.UGF_Image",
                        "fields": {
                          "Color": [
                            1,
                            1,
                            1,
                            1
                          ],
                          "RaycastTarget": true,
                          "Sprite": {
                            "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Knob"
                          },
                          "Type": "Simple"
                        }
                      }
                    ]
                  }
                ]
              }
            ]
          },
          {
            "id": 64,
            "name": "m_SoundLabel",
            "components": [
              {
                "id": 62,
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
                    300,
                    70
                  ],
                  "AnchoredPosition": [
                    -250,
                    170,
                    0
                  ]
                }
              },
              {
                "id": 63,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "音效",
                  "FontSize": 36,
                  "Color": [
                    0.93,
                    0.95,
                    1,
                    1
                  ],
                  "Alignment": "MiddleLeft",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 74,
            "name": "m_SoundOn",
            "components": [
              {
                "id": 73,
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
                    80,
                    80
                  ],
                  "AnchoredPosition": [
                    -60,
                    170,
                    0
                  ]
                }
              },
              {
                "id": 65,
                "type": "GameSpace.UGF_Toggle",
                "fields": {
                  "IsOn": false,
                  "Transition": "None"
                }
              },
              {
                "id": 66,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0,
                    0,
                    0,
                    0
                  ],
                  "RaycastTarget": true
                }
              }
            ],
            "children": [
              {
                "id": 69,
                "name": "UnSelectObj",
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 68,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Box"
                      },
                      "Type": "Simple"
                    }
                  }
                ]
              },
              {
                "id": 72,
                "name": "SelectObj",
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 71,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Check"
                      },
                      "Type": "Simple"
                    }
                  }
                ],
                "active": false
              }
            ]
          },
          {
            "id": 90,
            "name": "m_SoundVolume",
            "components": [
              {
                "id": 89,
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
                    400,
                    56
                  ],
                  "AnchoredPosition": [
                    210,
                    170,
                    0
                  ]
                }
              },
              {
                "id": 77,
                "type": "GameSpace.UGF_Slider",
                "fields": {
                  "FillRect": {
                    "ref": 75
                  },
                  "HandleRect": {
                    "ref": 76
                  },
                  "MinValue": 0,
                  "MaxValue": 1,
                  "Value": 1
                }
              }
            ],
            "children": [
              {
                "id": 80,
                "name": "Background",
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
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        -24
                      ],
                      "AnchoredPosition": [
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 79,
                    "type": "Engine.UI.Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#BarBack"
                      },
                      "Type": "Sliced"
                    }
                  }
                ]
              },
              {
                "id": 84,
                "name": "Fill Area",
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
                        -16,
                        -24
                      ],
                      "AnchoredPosition": [
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  }
                ],
                "children": [
                  {
                    "id": 83,
                    "name": "Fill",
                    "components": [
                      {
                        "id": 75,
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
                        "id": 82,
                        "type": "GameSpace.UGF_Image",
                        "fields": {
                          "Color": [
                            1,
                            1,
                            1,
                            1
                          ],
                          "RaycastTarget": false,
                          "Sprite": {
                            "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#BarFill"
                          },
                          "Type": "Sliced"
                        }
                      }
                    ]
                  }
                ]
              },
              {
                "id": 88,
                "name": "Handle Area",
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
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        -64,
                        0
                      ],
                      "AnchoredPosition": [
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  }
                ],
                "children": [
                  {
                    "id": 87,
                    "name": "Handle",
                    "components": [
                      {
                        "id": 76,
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
                            64,
                            16
                          ],
                          "AnchoredPosition": [
                            0,
                            0,
                            0
                          ]
                        }
                      },
                      {
                        "id": 86,
                        "type": "GameSpace.UGF_Image",
                        "fields": {
                          "Color": [
                            1,
                            1,
                            1,
                            1
                          ],
                          "RaycastTarget": true,
                          "Sprite": {
                            "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Knob"
                          },
                          "Type": "Simple"
                        }
                      }
                    ]
                  }
                ]
              }
            ]
          },
          {
            "id": 93,
            "name": "m_QualityLabel",
            "components": [
              {
                "id": 91,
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
                    300,
                    70
                  ],
                  "AnchoredPosition": [
                    -250,
                    10,
                    0
                  ]
                }
              },
              {
                "id": 92,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "画质",
                  "FontSize": 36,
                  "Color": [
                    0.93,
                    0.95,
                    1,
                    1
                  ],
                  "Alignment": "MiddleLeft",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 106,
            "name": "m_QualityLow",
            "components": [
              {
                "id": 105,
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
                    160,
                    100
                  ],
                  "AnchoredPosition": [
                    -10,
                    10,
                    0
                  ]
                }
              },
              {
                "id": 94,
                "type": "GameSpace.UGF_Toggle",
                "fields": {
                  "IsOn": false,
                  "Transition": "None"
                }
              },
              {
                "id": 95,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0,
                    0,
                    0,
                    0
                  ],
                  "RaycastTarget": true
                }
              }
            ],
            "children": [
              {
                "id": 98,
                "name": "UnSelectObj",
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
                        0
                      ],
                      "AnchoredPosition": [
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 97,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGrey"
                      },
                      "Type": "Sliced"
                    }
                  }
                ]
              },
              {
                "id": 101,
                "name": "SelectObj",
                "components": [
                  {
                    "id": 99,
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 100,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGold"
                      },
                      "Type": "Sliced"
                    }
                  }
                ],
                "active": false
              },
              {
                "id": 104,
                "name": "Lable",
                "components": [
                  {
                    "id": 102,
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
                        140,
                        84
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 103,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "低",
                      "FontSize": 34,
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 119,
            "name": "m_QualityMedium",
            "components": [
              {
                "id": 118,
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
                    160,
                    100
                  ],
                  "AnchoredPosition": [
                    160,
                    10,
                    0
                  ]
                }
              },
              {
                "id": 107,
                "type": "GameSpace.UGF_Toggle",
                "fields": {
                  "IsOn": false,
                  "Transition": "None"
                }
              },
              {
                "id": 108,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0,
                    0,
                    0,
                    0
                  ],
                  "RaycastTarget": true
                }
              }
            ],
            "children": [
              {
                "id": 111,
                "name": "UnSelectObj",
                "components": [
                  {
                    "id": 109,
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 110,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGrey"
                      },
                      "Type": "Sliced"
                    }
                  }
                ]
              },
              {
                "id": 114,
                "name": "SelectObj",
                "components": [
                  {
                    "id": 112,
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 113,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGold"
                      },
                      "Type": "Sliced"
                    }
                  }
                ],
                "active": false
              },
              {
                "id": 117,
                "name": "Lable",
                "components": [
                  {
                    "id": 115,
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
                        140,
                        84
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 116,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "中",
                      "FontSize": 34,
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 132,
            "name": "m_QualityHigh",
            "components": [
              {
                "id": 131,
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
                    160,
                    100
                  ],
                  "AnchoredPosition": [
                    330,
                    10,
                    0
                  ]
                }
              },
              {
                "id": 120,
                "type": "GameSpace.UGF_Toggle",
                "fields": {
                  "IsOn": false,
                  "Transition": "None"
                }
              },
              {
                "id": 121,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0,
                    0,
                    0,
                    0
                  ],
                  "RaycastTarget": true
                }
              }
            ],
            "children": [
              {
                "id": 124,
                "name": "UnSelectObj",
                "components": [
                  {
                    "id": 122,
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 123,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGrey"
                      },
                      "Type": "Sliced"
                    }
                  }
                ]
              },
              {
                "id": 127,
                "name": "SelectObj",
                "components": [
                  {
                    "id": 125,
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
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 126,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": false,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGold"
                      },
                      "Type": "Sliced"
                    }
                  }
                ],
                "active": false
              },
              {
                "id": 130,
                "name": "Lable",
                "components": [
                  {
                    "id": 128,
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
                        140,
                        84
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 129,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "高",
                      "FontSize": 34,
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 139,
            "name": "m_NotifyBtn",
            "components": [
              {
                "id": 138,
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
                    700,
                    120
                  ],
                  "AnchoredPosition": [
                    0,
                    -180,
                    0
                  ]
                }
              },
              {
                "id": 133,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "RaycastTarget": true,
                  "Sprite": {
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Button"
                  },
                  "Type": "Sliced"
                }
              },
              {
                "id": 134,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "TargetGraphic": {
                    "ref": 133
                  },
                  "Transition": "ColorTint",
                  "m_ButtonType": "Click"
                }
              }
            ],
            "children": [
              {
                "id": 137,
                "name": "m_NotifyLabel",
                "components": [
                  {
                    "id": 135,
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
                        676,
                        104
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 136,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "一分钟后提醒我",
                      "FontSize": 38,
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 146,
            "name": "m_SwitchAccountBtn",
            "components": [
              {
                "id": 145,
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
                    700,
                    120
                  ],
                  "AnchoredPosition": [
                    0,
                    -340,
                    0
                  ]
                }
              },
              {
                "id": 140,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "RaycastTarget": true,
                  "Sprite": {
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGrey"
                  },
                  "Type": "Sliced"
                }
              },
              {
                "id": 141,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "TargetGraphic": {
                    "ref": 140
                  },
                  "Transition": "ColorTint",
                  "m_ButtonType": "Click"
                }
              }
            ],
            "children": [
              {
                "id": 144,
                "name": "m_SwitchAccountLabel",
                "components": [
                  {
                    "id": 142,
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
                        676,
                        104
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 143,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "切换账号",
                      "FontSize": 38,
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 149,
            "name": "m_Status",
            "components": [
              {
                "id": 147,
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
                    800,
                    60
                  ],
                  "AnchoredPosition": [
                    0,
                    -460,
                    0
                  ]
                }
              },
              {
                "id": 148,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "",
                  "FontSize": 30,
                  "Color": [
                    0.72,
                    0.8,
                    0.98,
                    1
                  ],
                  "Alignment": "MiddleCenter",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 156,
            "name": "m_CloseBtn",
            "components": [
              {
                "id": 155,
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
                    400,
                    120
                  ],
                  "AnchoredPosition": [
                    0,
                    -560,
                    0
                  ]
                }
              },
              {
                "id": 150,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "RaycastTarget": true,
                  "Sprite": {
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGold"
                  },
                  "Type": "Sliced"
                }
              },
              {
                "id": 151,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "TargetGraphic": {
                    "ref": 150
                  },
                  "Transition": "ColorTint",
                  "m_ButtonType": "Click"
                }
              }
            ],
            "children": [
              {
                "id": 154,
                "name": "m_CloseLabel",
                "components": [
                  {
                    "id": 152,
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
                        376,
                        104
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 153,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "关闭",
                      "FontSize": 38,
                      "Color": [
                        0.27,
                        0.16,
                        0.06,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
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